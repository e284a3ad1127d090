/*
 * Ties a button to one item and hands both to OnSelected on a click. Initialize stores the item
 * before it calls OnInitialized and Refresh, so overrides of either can read Selectable.
 */
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;

namespace OstrumDev.Features.UI;

/// <summary>A button bound to one selectable item; clicking it reports the item and the button.</summary>
public abstract class USelectButton<TSelectable, TButton> : Component
    where TButton : USelectButton<TSelectable, TButton>
{
    [Authored] internal Button? _button;
    [Authored] internal BaseDisplayer? _displayer;
    protected TSelectable? _selectable;

    public event Action<TSelectable, TButton>? OnSelected;

    public BaseDisplayer? Displayer => _displayer;

    public TSelectable? Selectable => _selectable;

    public void Initialize(TSelectable selectable)
    {
        _selectable = selectable;
        if (_button is not null)
        {
            _button.Clicked += OnClick;
        }

        if (_displayer is null)
        {
            Engine.Logging.Log.Error(GetType().Name + " on '" + Name + "': its displayer is not set.");
        }
        else
        {
            _displayer.Initialize();
        }

        OnInitialized();
        Refresh();
    }

    public virtual void Refresh()
    {
    }

    public virtual void ToggleSelected(bool selected)
    {
    }

    protected virtual void OnInitialized()
    {
    }

    /// <summary>
    /// The cast holds while a derived class names itself as TButton, which spares listeners a cast
    /// of their own. Naming a sibling class also meets the constraint, but would throw here once
    /// OnSelected has a listener.
    /// </summary>
    private void OnClick() => OnSelected?.Invoke(_selectable!, (TButton)this);
}
