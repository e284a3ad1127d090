/*
 * ScrollLayout positions a page through its transform but reads the page's width from Content,
 * which may be another object.
 */
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>A page of a <see cref="ScrollLayout"/>.</summary>
public interface ILayoutElement
{
#pragma warning disable IDE1006 // the layout's own member name
    Transform transform { get; }
#pragma warning restore IDE1006

    RectTransform Content { get; }
}
