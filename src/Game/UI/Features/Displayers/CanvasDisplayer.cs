/*
 * Switches a canvas on or off with no tween, so Show and Hide report completion before they
 * return. Both of them and their immediate variants end in SetShown, which handles the canvas and
 * the content separately, so one can be missing while the other still works. Initialize only
 * applies the optional starting hide.
 */
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.Displayers;

/// <summary>Shows and hides by switching a canvas on and off, at once; the content optionally follows.</summary>
public class CanvasDisplayer : BaseDisplayer
{
    [Authored] internal Canvas? _canvas;
    [Authored] internal Transform? _content;
    [Authored] internal bool _hideOnInit;
    [Authored] internal bool _disableContentOnHide;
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
        SetShown(true);
        RaiseOnShowCompleted();
    }

    public override void Hide()
    {
        base.Hide();
        SetShown(false);
        RaiseOnHideCompleted();
    }

    public override void ShowImmediate()
    {
        // The base call raises both started and completed, so listeners run before the canvas is
        // switched on; Show raises completed only after the switch.
        base.ShowImmediate();
        SetShown(true);
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        SetShown(false);
    }

    private void SetShown(bool isShow)
    {
        // IsMissing logs once per displayer, so with both references unset only the canvas is
        // reported.
        if (!IsMissing(_canvas, nameof(_canvas)))
        {
            _canvas!.Enabled = isShow;
        }

        if (IsMissing(_content, nameof(_content)))
        {
            return;
        }

        var content = _content!.SceneObject;
        if (_disableContentOnHide)
        {
            content.SetActive(isShow);
        }
        else if (!content.ActiveSelf)
        {
            // Without the flag only the canvas hides; the content stays live underneath it.
            content.SetActive(true);
        }
    }
}
