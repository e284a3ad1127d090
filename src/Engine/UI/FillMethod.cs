namespace Engine.UI;

/// <summary>
/// How a filled image reveals itself as its fill amount grows. Origins: horizontal 0 left, 1 right; vertical 0 bottom,
/// 1 top; radial 90 0..3 the corners bottom-left, top-left, top-right, bottom-right; radial 180 0..3 the edges bottom,
/// left, top, right; radial 360 0..3 starting at the bottom, right, top, left.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
