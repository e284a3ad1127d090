using AttackSystem;
using Engine.Scenes;

namespace Game.Tests.Battle.AttackSystem;

/// <summary>Ticks an attack every frame, as the tower does for the defenders.</summary>
public sealed class AttackDriver : Component
{
    public Attack? Attack { get; set; }

    protected override void OnUpdate() => Attack?.Tick(Time.DeltaTime);
}
