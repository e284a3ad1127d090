/*
 * Toggles the content object's active state with no animation, so Show and Hide raise both started
 * and completed before returning. A missing content reference is logged once and skipped, and the
 * events are still raised. Initialize does no more than apply the optional starting hide.
 */
using Engine.Scenes;

namespace OstrumDev.Features.Displayers;

/// <summary>Shows by activating the content and hides by deactivating it, at once.</summary>
public class SimpleDisplayer : BaseDisplayer
{
    [Authored] internal Transform? _content;
    [Authored] internal bool _hideOnInit;
    private bool _initialized;

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    public override void Show()
    {
        base.Show();
        SetContentActive(true);
        RaiseOnShowCompleted();
    }

    public override void Hide()
    {
        base.Hide();
        SetContentActive(false);
        RaiseOnHideCompleted();
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        SetContentActive(true);
    }

    public override void HideImmediate()
    {
        // Both events go out here, before the object is deactivated.
        base.HideImmediate();
        SetContentActive(false);
    }

    private void SetContentActive(bool active)
    {
        if (!IsMissing(_content, nameof(_content)))
        {
            _content!.SceneObject.SetActive(active);
        }
    }
}
