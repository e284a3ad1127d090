namespace OstrumDev.Helpers;

/// <summary>Animator parameter names shared by the defender and enemy animators.</summary>
public class AnimatorParameters
{
    public const string Idle = "Idle";
    public const string Locomotion = "Locomotion";
    public const string AttackSpeed = "AttackSpeed";
    public const string WalkSpeed = "WalkSpeed";
    public const string Attack = "Attack";
}
