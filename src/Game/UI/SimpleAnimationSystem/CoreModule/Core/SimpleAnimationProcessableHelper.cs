namespace Features.SimpleAnimation.CoreModule.Core;

/// <summary>A helper that plays all its members at once and calls back once every one of them has reported.</summary>
public abstract class SimpleAnimationProcessableHelper<T_AnimationType, T_HelperType> : SimpleAnimationHelper<T_AnimationType, T_HelperType>
    where T_AnimationType : SimpleAnimationBase<T_AnimationType, T_HelperType>
    where T_HelperType : SimpleAnimationHelper<T_AnimationType, T_HelperType>
{
    protected ulong processGeneration;

    /// <summary>Plays every own animation, then every child helper, and calls back when all have reported.</summary>
    public void ProcessAction(Action? onCompleteAction)
    {
        var run = new ProcessRun(this, onCompleteAction, processGeneration);
        processGeneration++;
        for (var i = 0; i < myAnimations.Count; i++)
        {
            run.NeedCallbacks++;
            myAnimations[i]?.PlayAnimation(run.MemberCallback);
        }

        for (var i = 0; i < childHelpers.Count; i++)
        {
            run.NeedCallbacks++;
            childHelpers[i]?.PlayAnimation(run.MemberCallback);
        }

        // Members that reported while the rest were still being started could not complete the run; check now.
        run.AllStarted = true;
        run.TryComplete();
    }

    public override void SetStartValue()
    {
        for (var i = 0; i < myAnimations.Count; i++)
        {
            myAnimations[i]?.SetStartValue();
        }

        for (var i = 0; i < childHelpers.Count; i++)
        {
            childHelpers[i]?.SetStartValue();
        }
    }

    /// <summary>One play of the helper: how many reports it waits for and how many came.</summary>
    private sealed class ProcessRun
    {
        private readonly SimpleAnimationProcessableHelper<T_AnimationType, T_HelperType> _helper;
        private readonly Action? _onCompleteAction;
        private readonly ulong _localGeneration;
        private bool _completed;

        public ProcessRun(SimpleAnimationProcessableHelper<T_AnimationType, T_HelperType> helper, Action? onCompleteAction, ulong localGeneration)
        {
            _helper = helper;
            _onCompleteAction = onCompleteAction;
            _localGeneration = localGeneration;
            MemberCallback = OnMemberReported;
        }

        public Action MemberCallback { get; }

        public int NeedCallbacks { get; set; }

        public int ReceivedCallbacks { get; private set; }

        public bool AllStarted { get; set; }

        public void TryComplete()
        {
            if (_completed || !AllStarted || ReceivedCallbacks < NeedCallbacks)
            {
                return;
            }

            _completed = true;
            _onCompleteAction?.Invoke();
        }

        private void OnMemberReported()
        {
            // A newer run on the same helper makes this one's reports count for nothing.
            if (_helper.processGeneration != _localGeneration + 1)
            {
                return;
            }

            ReceivedCallbacks++;
            TryComplete();
        }
    }
}
