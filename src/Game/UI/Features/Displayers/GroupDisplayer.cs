/*
 * Runs a set of child displayers in parallel and treats them as one. Initialize subscribes to each
 * child's completed events, which raise a shared counter; Show and Hide start a routine that
 * resets the counter, waits until it reaches the number of children and then finishes the
 * operation. The immediate variants finish in the same call without the routine. Initialize has to
 * run first, since without the subscriptions the count never rises.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Features.Displayers;

/// <summary>Shows or hides its child displayers together and completes once every child has completed.</summary>
public class GroupDisplayer : BaseDisplayer
{
    [Authored] internal Transform? _content;
    [Authored] internal BaseDisplayer[] _childDisplayers = Array.Empty<BaseDisplayer>();
    [Authored] internal bool _hideOnInit;
    [Authored] internal bool _dontDisableOnHide;
    private bool _initialized;
    private int _completedDisplayers;
    private Routine? _waitRoutine;
    private Action? _showCompleted;
    private Action? _hideContent;
    private WaitUntil? _allCompleted;

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        foreach (var child in _childDisplayers)
        {
            child.Initialize();
            child.OnShowCompleted += AddCompletedDisplayer;
            child.OnHideCompleted += AddCompletedDisplayer;
        }

        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    public override void Show()
    {
        base.Show();
        ShowContent();
        // The wait starts before the children, because displayers such as SimpleDisplayer complete
        // inside Show; resetting the counter after that would lose their reports and the wait
        // would not end.
        ReplaceWaitRoutine(_showCompleted ??= RaiseOnShowCompleted);
        foreach (var child in _childDisplayers)
        {
            child.Show();
        }
    }

    public override void Hide()
    {
        base.Hide();
        ReplaceWaitRoutine(_hideContent ??= HideContent);
        foreach (var child in _childDisplayers)
        {
            child.Hide();
        }
    }

    public override void ShowImmediate()
    {
        foreach (var child in _childDisplayers)
        {
            child.ShowImmediate();
        }

        ShowContent();
        base.ShowImmediate();
    }

    public override void HideImmediate()
    {
        // The two events are raised separately instead of through the base method, so completion,
        // raised by HideContent, comes after the children and the content are hidden.
        RaiseOnHideStarted();
        foreach (var child in _childDisplayers)
        {
            child.HideImmediate();
        }

        HideContent();
    }

    /// <summary>
    /// With three children the wait ends at the third report; with none, 0 &gt;= 0 holds from the
    /// start.
    /// </summary>
    private bool IsAllDisplayersCompleted() => _completedDisplayers >= _childDisplayers.Length;

    private void AddCompletedDisplayer() => _completedDisplayers++;

    private void ShowContent() => _content?.SceneObject.SetActive(true);

    private void HideContent()
    {
        if (_content is not null && !_dontDisableOnHide)
        {
            _content.SceneObject.SetActive(false);
        }

        RaiseOnHideCompleted();
    }

    private void ReplaceWaitRoutine(Action onComplete)
    {
        if (_waitRoutine is not null)
        {
            // Stopping the earlier wait keeps a show that was interrupted by a hide from still
            // reporting completion.
            StopRoutine(_waitRoutine);
        }

        _waitRoutine = StartRoutine(WaitForAllDisplayersToComplete(onComplete));
    }

    private IEnumerator WaitForAllDisplayersToComplete(Action onComplete)
    {
        _completedDisplayers = 0;
        // A stale or doubled child report can push the count past the number of children; that still means all done.
        yield return _allCompleted ??= new WaitUntil(IsAllDisplayersCompleted);
        onComplete();
    }
}
