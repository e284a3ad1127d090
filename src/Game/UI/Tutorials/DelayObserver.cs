using Engine.Scenes;
using OstrumDev.Helpers;

namespace Tutorials;

/// <summary>Met a set number of seconds (scaled time) after observing began.</summary>
public class DelayObserver : TutorialObserver
{
    [Authored] internal float _delay = 1f;

    public override void StartObserve() => CoroutineTemplate.WaitAndDoCoroutine(this, _delay, StopObserve);
}
