/*
 * Moves one struct value between two ends: Startup captures where it stands, then ApplyEased
 * interpolates from there and writes the result out. Reads and writes go either through the target
 * delegates, which receive Target and TargetIndex, or through the plain Getter and Setter, and the
 * target pair wins when set.
 */
namespace Engine.Tweening;

/// <summary>A tween of one value from its value at start to an end value, through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : TweenNode
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal Func<object, int, T>? TargetGetter;
    internal Action<object, int, T>? TargetSetter;
    internal T StartValue;
    internal T EndValue;

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Getter = null;
        Setter = null;
        TargetGetter = null;
        TargetSetter = null;
        StartValue = default;
        EndValue = default;
    }

    protected override void Startup()
    {
        StartValue = TargetGetter is not null ? TargetGetter(Target!, TargetIndex) : Getter!();
        if (SpeedBased && Parent is null)
        {
            // Distance 10 at speed 5 gives a duration of 2. Speed 0 yields infinity or NaN, which
            // the next line turns into 0.
            var duration = TMath.Distance(StartValue, EndValue) / Speed;
            Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        }
    }

    protected override void ApplyEased(long loopIndex, float eased, bool forward, bool silent)
    {
        var value = TMath.Lerp(StartValue, EndValue, eased);
        if (LoopType == LoopType.Incremental && loopIndex > 0)
        {
            // Loop 0 needs no shift, so offsets begin with the second pass.
            value = TMath.AddLoops(value, StartValue, EndValue, loopIndex);
        }

        if (TargetSetter is not null)
        {
            TargetSetter(Target!, TargetIndex, value);
        }
        else
        {
            Setter!(value);
        }
    }
}
