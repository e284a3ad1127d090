using Engine.Logging;
using Engine.Scenes;

namespace Features.SimpleAnimation.CoreModule.Core;

/// <summary>Base of every animation component: registers with the helper of its kind on the same object.</summary>
public abstract class SimpleAnimationBase<T_AnimationType, T_HelperType> : Component, IAnimatable
    where T_AnimationType : SimpleAnimationBase<T_AnimationType, T_HelperType>
    where T_HelperType : SimpleAnimationHelper<T_AnimationType, T_HelperType>
{
    protected T_HelperType? myHelper;

    /// <summary>The helper this animation reports to.</summary>
    public T_HelperType? MyHelper => myHelper;

    public abstract void PlayAnimation(Action? onAnimationEndCallback);

    public abstract void StopAnimation();

    public abstract void OnDisabled();

    public virtual void SetStartValue() =>
        Log.Error(GetType().Name + " on '" + Name + "': SetStartValue is not implemented for this animation.");

    /// <summary>Joins the helper on the same object; a helper created later adopts the animation instead.</summary>
    internal void AttachTo(T_HelperType helper)
    {
        myHelper = helper;
        helper.RegisterOwnedAnimatable((T_AnimationType)this);
    }

    protected override void OnCreate()
    {
        if (myHelper is not null)
        {
            return;
        }

        var helper = GetComponent<T_HelperType>();
        if (helper is null)
        {
            Log.Error(GetType().Name + " on '" + Name + "' has no " + typeof(T_HelperType).Name + " on its object; it plays only once one is added there.");
            return;
        }

        AttachTo(helper);
    }

    protected override void OnDestroy()
    {
        myHelper?.UnregisterOwnedAnimatable((T_AnimationType)this);
    }
}
