/*
 * Keeps a tree of animation helpers that mirrors the scene hierarchy and passes stop and disable
 * requests down it. On creation a helper joins its nearest ancestor of the same kind, then adopts
 * animations on its own object that have no helper yet. Animations created later attach
 * themselves, so either creation order ends with the same registration. Requests go to child
 * helpers first and then to the helper's own animations, skipping members that are no longer
 * alive.
 */
using Engine.Scenes;

namespace Features.SimpleAnimation.CoreModule.Core;

/// <summary>
/// Groups the animations of one kind on its object and the helpers of the same kind below it. Helpers nest along
/// the hierarchy: each registers with its nearest ancestor helper of its kind, and only a root helper reacts to
/// its object being disabled.
/// </summary>
public abstract class SimpleAnimationHelper<T_AnimationType, T_HelperType> : Component, IAnimatable
    where T_AnimationType : SimpleAnimationBase<T_AnimationType, T_HelperType>
    where T_HelperType : SimpleAnimationHelper<T_AnimationType, T_HelperType>
{
    protected readonly List<T_AnimationType> myAnimations = new();
    protected readonly List<T_HelperType> childHelpers = new();
    /// <summary>
    /// Null marks a root helper, which is the one that answers OnDisable.
    /// </summary>
    protected T_HelperType? parentHelper;

    public IReadOnlyList<T_AnimationType> MyAnimations => myAnimations;

    public IReadOnlyList<T_HelperType> ChildHelpers => childHelpers;

    public T_HelperType? ParentHelper => parentHelper;

    public abstract void PlayAnimation(Action? onAnimationEndCallback);

    public virtual void StopAnimation()
    {
        for (var i = 0; i < childHelpers.Count; i++)
        {
            if (childHelpers[i].IsAlive)
            {
                childHelpers[i].StopAnimation();
            }
        }

        for (var i = 0; i < myAnimations.Count; i++)
        {
            if (myAnimations[i].IsAlive)
            {
                myAnimations[i].StopAnimation();
            }
        }
    }

    /// <summary>
    /// Called by OnDisable on a root helper and by the parent's loop on the others.
    /// </summary>
    public virtual void OnDisabled()
    {
        for (var i = 0; i < childHelpers.Count; i++)
        {
            if (childHelpers[i].IsAlive)
            {
                childHelpers[i].OnDisabled();
            }
        }

        for (var i = 0; i < myAnimations.Count; i++)
        {
            if (myAnimations[i].IsAlive)
            {
                myAnimations[i].OnDisabled();
            }
        }
    }

    /// <summary>
    /// Reaches only the helper's own animations; a subclass that wants the child helpers included
    /// has to override it.
    /// </summary>
    public virtual void SetStartValue()
    {
        for (var i = 0; i < myAnimations.Count; i++)
        {
            myAnimations[i].SetStartValue();
        }
    }

    public void RegisterOwnedAnimatable(T_AnimationType animation)
    {
        // A repeated registration is ignored, since a duplicate entry would get each request twice
        // and one Remove would leave the other behind.
        if (!myAnimations.Contains(animation))
        {
            myAnimations.Add(animation);
        }
    }

    public void UnregisterOwnedAnimatable(T_AnimationType animation) => myAnimations.Remove(animation);

    public void RegisterChildHelper(T_HelperType helper)
    {
        if (!childHelpers.Contains(helper))
        {
            childHelpers.Add(helper);
        }
    }

    public void UnregisterChildHelper(T_HelperType helper) => childHelpers.Remove(helper);

    /// <summary>Finds the nearest ancestor helper of the same kind and joins it.</summary>
    public void SelfRegister()
    {
        for (var ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.SceneObject.GetComponent<T_HelperType>() is { } helper)
            {
                parentHelper = helper;
                // The cast holds only if a concrete helper names itself as T_HelperType; naming
                // another helper type compiles but throws here.
                helper.RegisterChildHelper((T_HelperType)this);
                // Stopping at the first match keeps the tree nested: with helpers on A, B and C
                // from top to bottom, C joins B and hears from A through B.
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        SelfRegister();
        // Animations created before this helper found none; take them in now.
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The MyHelper check leaves out animations that already joined a helper, and the type
            // test skips other kinds of component.
            if (components[i] is T_AnimationType { MyHelper: null } animation)
            {
                animation.AttachTo((T_HelperType)this);
            }
        }
    }

    protected override void OnDisable()
    {
        // The root passes the call down the tree itself, so a child that also answered would
        // handle one event twice.
        if (parentHelper is null)
        {
            OnDisabled();
        }
    }

    protected override void OnDestroy()
    {
        // Leaves the parent's list so that it does not keep a reference to a destroyed helper.
        parentHelper?.UnregisterChildHelper((T_HelperType)this);
    }
}
