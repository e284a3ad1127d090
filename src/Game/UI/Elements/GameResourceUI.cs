using Engine.Injection;
using Engine.Reactive;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using R3;
using StaticData;

namespace UI;

/// <summary>A counter of one resource kind: its icon and its count, abbreviated from 10000 unless told otherwise.</summary>
public abstract class GameResourceUI : Component
{
    [Authored] internal Label? _countText;
    [Authored] internal Image? _resourceIcon;
    [Authored] internal GameResourceId _gameResourceId;
    [Authored] internal bool _formattedText = true;
    protected IGameResourcesDataProvider? _gameResourcesDataProvider;

    public GameResourceId GameResourceId => _gameResourceId;

    [Inject]
    public void Construct(IGameResourcesDataProvider gameResourcesDataProvider) => _gameResourcesDataProvider = gameResourcesDataProvider;

    /// <summary>Subscribes to the counter's resource; called once by its screen.</summary>
    public abstract void Initialize();

    /// <summary>Follows the resource's count (its current value at once) until this object is destroyed.</summary>
    public virtual void SubscribeToResource(GameResource resource)
    {
        resource.Count.Subscribe(this, static (count, self) => self.Refresh(count)).AddTo(this);
        if (_resourceIcon is not null && _gameResourcesDataProvider is not null)
        {
            _resourceIcon.Sprite = _gameResourcesDataProvider.GetGameResourceIcon(_gameResourceId);
        }
    }

    public virtual void Refresh(int count)
    {
        if (_countText is not null)
        {
            // Below the abbreviations a formatted count is its plain digits: shown without a new string, as coins land.
            if (_formattedText && (count < 0 || count >= GameExtensions.AbbreviatedFrom))
            {
                _countText.Text = count.FormatNumber();
            }
            else
            {
                _countText.SetNumber(count);
            }
        }
    }
}
