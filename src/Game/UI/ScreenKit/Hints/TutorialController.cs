using Engine.Injection;
using Engine.Scenes;
using InputManagement;

namespace Korvex.UI;

/// <summary>Shows the hint of a level and hides it again on the next touch.</summary>
public class TutorialController : Component
{
    public List<TutorialItem?> _tutorialItems = new();

    [Inject]
    private IInputSystem _inputSystem = null!;

    private int _currentTutorialNumber;

    /// <summary>Plays the hint of <paramref name="levelNumber"/> (1-based); levels without a hint show nothing.</summary>
    public void ShowTutorial(int levelNumber)
    {
        var index = levelNumber - 1;
        if (index < 0 || index >= _tutorialItems.Count)
        {
            return;
        }

        _currentTutorialNumber = index;
        _tutorialItems[index]?.Play();
    }

    /// <summary>Stops the hint shown last.</summary>
    public void HideTutorial()
    {
        if (_tutorialItems.Count == 0)
        {
            return;
        }

        _tutorialItems[_currentTutorialNumber]?.Stop();
    }

    protected override void OnEnable()
    {
        if (_inputSystem is not null)
        {
            _inputSystem.OnTouch += HideTutorial;
        }
    }

    protected override void OnDisable()
    {
        if (_inputSystem is not null)
        {
            _inputSystem.OnTouch -= HideTutorial;
        }
    }

    protected override void OnStart()
    {
        for (var i = 0; i < _tutorialItems.Count; i++)
        {
            _tutorialItems[i]?.Stop();
        }
    }
}
