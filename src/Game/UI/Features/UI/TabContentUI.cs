/*
 * A page whose Show and Hide switch its content object and its scroll view together. ScrollLayout
 * places it through transform and measures it through Content.
 */
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Utils.Extensions;

namespace OstrumDev.Features.UI;

/// <summary>One tab page of a <see cref="ScrollLayout"/>, optionally with its own scroll view over a grid.</summary>
public class TabContentUI : Component, ILayoutElement
{
    [Authored] internal RectTransform? _content;
    [Authored] internal ScrollView? _scrollRect;
    [Authored] internal GridLayoutGroup? _gridLayout;

#pragma warning disable IDE1006 // the layout's own member name
    public Transform transform => Transform;
#pragma warning restore IDE1006

    /// <summary>
    /// Without _content the page measures itself; its own transform must then be a RectTransform,
    /// or the cast throws.
    /// </summary>
    public RectTransform Content => _content ?? (RectTransform)Transform;

    public virtual void Show()
    {
        _content?.SceneObject.SetActive(true);
        if (_scrollRect is not null)
        {
            _scrollRect.Enabled = true;
        }
    }

    public virtual void Hide()
    {
        // Tests the field, not the Content property: a page without _content keeps its own object
        // active.
        _content?.SceneObject.SetActive(false);
        if (_scrollRect is not null)
        {
            _scrollRect.Enabled = false;
        }
    }

    protected void SetVerticalViewToSelectedElement(Transform selected)
    {
        if (_scrollRect is not null && _gridLayout is not null)
        {
            _scrollRect.SetVerticalViewToGridLayoutElement(_gridLayout, selected);
        }
    }
}
