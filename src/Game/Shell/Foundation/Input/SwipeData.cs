using System.Numerics;

namespace InputManagement;

/// <summary>One classified swipe: press and release positions in pixels and the direction class.</summary>
public struct SwipeData
{
    public Vector2 StartPosition;
    public Vector2 EndPosition;
    public SwipeDirection Direction;

    public SwipeData(Vector2 startPosition, Vector2 endPosition, SwipeDirection direction)
    {
        StartPosition = startPosition;
        EndPosition = endPosition;
        Direction = direction;
    }
}
