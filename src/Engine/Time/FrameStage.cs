namespace Engine.Time;

/// <summary>Points of the frame where engine modules run, in the order the loop visits them.</summary>
public enum FrameStage
{
    /// <summary>Latching input edges; first in the frame.</summary>
    Input,

    /// <summary>Once per physics step, after the components' physics-step hooks: the world step and its contacts.</summary>
    PhysicsStep,

    /// <summary>Once per physics step, after the world: waits that resume on the physics step.</summary>
    AfterPhysicsStep,

    /// <summary>After the components' update hooks: per-frame reactive streams.</summary>
    Update,

    /// <summary>Routines and async continuations.</summary>
    Routines,

    /// <summary>After the components' late-update hooks.</summary>
    LateUpdate,

    /// <summary>Tweens.</summary>
    Tweens,

    /// <summary>After deferred destroys and scene loads.</summary>
    EndOfFrame,
}
