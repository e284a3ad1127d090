/*
 * Plays child displayers one at a time, using each child's completed event to start the next. Show
 * and Hide set the starting index and make the first step; ShowNext and HideNext then detach from
 * the last child started, attach to the next and run it, until the index leaves the array and the
 * sequence reports its own completion. The immediate variants bypass this chain and loop over the
 * children directly.
 */
using Engine.Scenes;

namespace OstrumDev.Features.Displayers;

/// <summary>Shows its child displayers one after another, and hides them one after another (in reverse by default).</summary>
public class SequenceDisplayer : BaseDisplayer
{
    [Authored] internal BaseDisplayer[] _displayers = Array.Empty<BaseDisplayer>();
    [Authored] internal bool _reverseOnHide = true;
    [Authored] internal bool _hideOnInit;
    private BaseDisplayer? _previous;
    private int _currentDisplayerIndex;
    private bool _initialized;
    private Action? _showNext;
    private Action? _hideNext;

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        foreach (var child in _displayers)
        {
            child.Initialize();
        }

        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    public override void Show()
    {
        base.Show();
        _currentDisplayerIndex = 0;
        ShowNext();
    }

    public override void Hide()
    {
        base.Hide();
        // With three children a reversed hide visits 2, 1, 0 and completes at -1; with no children
        // it starts at -1 and completes at once.
        _currentDisplayerIndex = _reverseOnHide ? _displayers.Length - 1 : 0;
        HideNext();
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        foreach (var child in _displayers)
        {
            child.ShowImmediate();
        }
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        if (_reverseOnHide)
        {
            for (var i = _displayers.Length - 1; i >= 0; i--)
            {
                _displayers[i].HideImmediate();
            }
        }
        else
        {
            foreach (var child in _displayers)
            {
                child.HideImmediate();
            }
        }
    }

    private void ShowNext()
    {
        _showNext ??= ShowNext;
        if (_previous is not null)
        {
            _previous.OnShowCompleted -= _showNext;
        }

        // The index advances before the child is shown, because a child that completes inside Show
        // calls this method again before that call returns.
        var index = _currentDisplayerIndex++;
        if (index >= 0 && index < _displayers.Length)
        {
            _previous = _displayers[index];
            // Attached before Show for the same reason: a completion raised inside it would
            // otherwise be missed and the sequence would stall.
            _previous.OnShowCompleted += _showNext;
            _previous.Show();
        }
        else
        {
            RaiseOnShowCompleted();
        }
    }

    private void HideNext()
    {
        _hideNext ??= HideNext;
        if (_previous is not null)
        {
            _previous.OnHideCompleted -= _hideNext;
        }

        var index = _currentDisplayerIndex;
        _currentDisplayerIndex += _reverseOnHide ? -1 : 1;
        if (index >= 0 && index < _displayers.Length)
        {
            _previous = _displayers[index];
            _previous.OnHideCompleted += _hideNext;
            _previous.Hide();
        }
        else
        {
            RaiseOnHideCompleted();
        }
    }
}
