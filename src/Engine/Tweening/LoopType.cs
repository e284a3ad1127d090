namespace Engine.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays back and forth.</summary>
    Yoyo,

    /// <summary>Each cycle starts where the previous one ended and moves by the same amount again.</summary>
    Incremental,
}
