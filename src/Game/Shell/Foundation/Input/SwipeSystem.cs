/*
 * Turns each press and release of the input system into two swipe classifications. The press
 * stores a start position; the release reads the end position, reduces the move to a unit
 * direction and raises the four-way event, then the eight-way one. Both classifiers compare that
 * direction with reference vectors by dot product, so swipe length does not affect the class.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scenes;

namespace InputManagement;

/// <summary>Classifies the move between press and release into a four-way and an eight-way swipe direction.</summary>
public sealed class SwipeSystem : Component
{
    /// <summary>
    /// Just under cos 45° (0.7071), so the four sectors meet and leave no gap between them.
    /// </summary>
    private const float FourWayThreshold = 0.707f;
    /// <summary>
    /// About cos 25°, so an axis wins only within roughly 25° of it; the rest goes to the
    /// diagonals.
    /// </summary>
    private const float EightWayThreshold = 0.906f;
    private const float NormaliseThreshold = 1e-5f;

    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 UpRight = new(1f, 1f);
    private static readonly Vector2 UpLeft = new(-1f, 1f);
    private static readonly Vector2 DownRight = new(1f, -1f);
    private static readonly Vector2 DownLeft = new(-1f, -1f);

    [Inject]
    private IInputSystem? _inputSystem = null;

    private Vector3 _startTouchPosition;
    private Vector3 _endTouchPosition;

    /// <summary>
    /// The empty initial handler lets the event be raised without a null check.
    /// </summary>
    public event Action<SwipeData> OnFourSwipe = static _ => { };

    public event Action<SwipeData> OnEightSwipe = static _ => { };

    /// <summary>
    /// Subscribes while enabled only; OnDisable removes the same handlers, so enabling again does
    /// not double them.
    /// </summary>
    protected override void OnEnable()
    {
        if (_inputSystem is null)
        {
            return;
        }

        _inputSystem.OnTouch += HandleTouch;
        _inputSystem.OnRelease += HandleRelease;
    }

    protected override void OnDisable()
    {
        if (_inputSystem is null)
        {
            return;
        }

        _inputSystem.OnTouch -= HandleTouch;
        _inputSystem.OnRelease -= HandleRelease;
    }

    private void HandleTouch() => _startTouchPosition = _inputSystem!.TouchScreenPosition;

    private void HandleRelease()
    {
        _endTouchPosition = _inputSystem!.TouchScreenPosition;
        var start = new Vector2(_startTouchPosition.X, _startTouchPosition.Y);
        var end = new Vector2(_endTouchPosition.X, _endTouchPosition.Y);
        var delta = end - start;
        var length = delta.Length();
        // A tap without movement has length 0; the zero vector avoids dividing by it and
        // classifies as None, yet both events are still raised.
        var direction = length > NormaliseThreshold ? delta / length : Vector2.Zero;
        OnFourSwipe(new SwipeData(start, end, ClassifyFourWay(direction)));
        OnEightSwipe(new SwipeData(start, end, ClassifyEightWay(direction)));
    }

    private static SwipeDirection ClassifyFourWay(Vector2 d) => ClassifyAxis(d, FourWayThreshold);

    /// <summary>
    /// Axes are tried first because the diagonal tests would also accept directions close to an
    /// axis. A move of (30, 40) gives (0.6, 0.8): Up scores 0.8, below 0.906, then UpRight scores
    /// 1.4 and wins, while the four-way result is Up.
    /// </summary>
    private static SwipeDirection ClassifyEightWay(Vector2 d)
    {
        var axis = ClassifyAxis(d, EightWayThreshold);
        if (axis != SwipeDirection.None)
        {
            return axis;
        }

        // The diagonal references are not normalised (length √2), so they catch everything that is off-axis enough.
        if (Vector2.Dot(UpRight, d) > EightWayThreshold)
        {
            return SwipeDirection.UpRight;
        }

        if (Vector2.Dot(UpLeft, d) > EightWayThreshold)
        {
            return SwipeDirection.UpLeft;
        }

        if (Vector2.Dot(DownLeft, d) > EightWayThreshold)
        {
            return SwipeDirection.DownLeft;
        }

        return Vector2.Dot(DownRight, d) > EightWayThreshold ? SwipeDirection.DownRight : SwipeDirection.None;
    }

    /// <summary>
    /// Test order settles ties: an exact 45° move scores 0.7071 on two axes, and the vertical one
    /// is returned.
    /// </summary>
    private static SwipeDirection ClassifyAxis(Vector2 d, float threshold)
    {
        if (Vector2.Dot(Up, d) > threshold)
        {
            return SwipeDirection.Up;
        }

        if (Vector2.Dot(Down, d) > threshold)
        {
            return SwipeDirection.Down;
        }

        if (Vector2.Dot(Left, d) > threshold)
        {
            return SwipeDirection.Left;
        }

        return Vector2.Dot(Right, d) > threshold ? SwipeDirection.Right : SwipeDirection.None;
    }
}
