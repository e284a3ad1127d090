using System.Globalization;
using AttackSystem.Targeting;
using Entities;
using HealthSystems;

namespace GameResourceSystem;

/// <summary>Small helpers of the gameplay code: counter texts, health progress, first target, team tests.</summary>
public static class GameExtensions
{
    /// <summary>The first count <see cref="FormatNumber"/> abbreviates; below it the text is the plain digits.</summary>
    public const int AbbreviatedFrom = 10000;

    /// <summary>The plain integer below 10000, "12.3K" from 10000, "2.5M" from 1000000 (one decimal at most, in the current culture).</summary>
    public static string FormatNumber(this int number)
    {
        if (number >= 1000000)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:0.#}M", number / 1000000f);
        }

        if (number >= AbbreviatedFrom)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:0.#}K", number / 1000f);
        }

        return number.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Current over maximum hit points, at most 1; 0 when the maximum is 0 or the ratio is negative.</summary>
    public static float GetHealthProgress(this IHealth health)
    {
        var max = health.MaxHealth.CurrentValue;
        if (max == 0f)
        {
            return 0f;
        }

        var progress = health.CurrentHealth.CurrentValue / max;
        return progress < 0f ? 0f : Math.Min(progress, 1f);
    }

    /// <summary>The first of the searcher's current targets, or null.</summary>
    public static IEntity? GetTarget(this ITargetSearcher targetSearcher)
    {
        var targets = targetSearcher.GetTargets();
        return targets.Count > 0 ? targets[0] : null;
    }

    public static bool IsTargetFound(this ITargetSearcher targetSearcher) => targetSearcher.GetTarget() is not null;

    /// <summary>True when some block of the tower carries no defender.</summary>
    public static bool HasBlockWithoutDefender(this Tower.ITowerBlocksProvider towerBlocksProvider) =>
        towerBlocksProvider.GetFirstTowerBlockWithoutDefender() is not null;

    public static bool InSameTeam(this EntityTeam team, EntityTeam other) => team == other;

    public static bool InOppositeTeam(this EntityTeam team, EntityTeam other) => team != other;
}
