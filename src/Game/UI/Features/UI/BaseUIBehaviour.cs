using Engine.Scenes;
using OstrumDev.Features.Displayers;

namespace OstrumDev.Features.UI;

/// <summary>A UI component that finds the displayer on its own object.</summary>
public class BaseUIBehaviour : Component
{
    private BaseDisplayer? _displayer;
    private bool _initialized;

    public BaseDisplayer? Displayer => _displayer;

    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _displayer = GetComponent<BaseDisplayer>();
    }
}
