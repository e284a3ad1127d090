using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using StaticData;

namespace Defenders;

/// <summary>
/// Stands in for the defenders' factory until the defender templates exist: a coloured figure of the kind with the
/// kind's configured stats, so a bought defender is seen and its bonuses apply.
/// </summary>
public sealed class DefendersFactoryPlaceholder : IDefendersFactory
{
    private readonly IDefendersDataProvider _defendersDataProvider;

    public DefendersFactoryPlaceholder(IDefendersDataProvider defendersDataProvider) => _defendersDataProvider = defendersDataProvider;

    public TowerDefender CreateDefender(DefenderType defenderType, int level)
    {
        if (defenderType is < DefenderType.Swordsman or > DefenderType.Mage)
        {
            throw new ArgumentOutOfRangeException(nameof(defenderType), defenderType, null);
        }

        var sceneObject = new SceneObject(defenderType + " " + level);
        var defender = sceneObject.AddComponent<TowerDefender>();
        var figure = sceneObject.AddComponent<SpriteRenderer>();
        figure.Shape = SpriteShape.RoundedBox;
        figure.Size = new Vector2(0.5f, 0.62f);
        figure.Pivot = new Vector2(0.5f, 0f);
        figure.SortingOrder = 30;
        figure.Tint = defenderType switch
        {
            DefenderType.Swordsman => new Color(0.85f, 0.25f, 0.2f),
            DefenderType.Archer => new Color(0.25f, 0.7f, 0.3f),
            _ => new Color(0.45f, 0.35f, 0.9f),
        };
        defender.Initialize(_defendersDataProvider.GetDefenderStats(defenderType));
        return defender;
    }
}
