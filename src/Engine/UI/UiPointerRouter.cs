/*
 * Keeps one press alive from button-down to release and decides which components hear about it.
 * Process runs once per UI frame and hands over to Press, Move and Release, which share the
 * handlers chosen at press time, so moving over other elements doesn't change who gets the drag.
 * Deliveries go through Send, which checks the receiver again and contains its exceptions. One
 * event object is refilled for each delivery, so handlers must copy what they want to keep.
 */
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Turns the pointer's edges into UI events. A press goes to the nearest down handler above the topmost raycast
/// target; the release goes back to it; a click follows when the release lands on the same click handler and no
/// drag started; a drag goes to the nearest drag handler, and starting one cancels the pending click.
/// </summary>
internal sealed class UiPointerRouter
{
    private readonly UiSystem _system;
    private readonly UiPointerEvent _event = new();
    private readonly List<UiRaycastResult> _hits = new();
    private bool _down;
    private Component? _press;
    private Component? _click;
    private Component? _drag;
    private bool _eligibleForClick;
    private Vector2 _lastPosition;

    public UiPointerRouter(UiSystem system) => _system = system;

    public void Process(Pointer pointer)
    {
        var position = pointer.Position;
        if (pointer.WasPressedThisFrame)
        {
            // A new press while one is still held means its release was not seen, so the old press
            // is closed first and its handlers get their up.
            if (_down)
            {
                Release(position);
            }

            Press(position);
        }

        // Movement is handled before the release, so a frame holding both delivers the last drag
        // step before the drag ends.
        if (_down && position != _lastPosition)
        {
            Move(position);
        }

        if (pointer.WasReleasedThisFrame && _down)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        _down = true;
        _lastPosition = position;
        _event.Position = position;
        _event.PressPosition = position;
        _event.Delta = Vector2.Zero;
        _event.Dragging = false;
        var target = TopTarget(position);
        _event.Target = target;
        var down = Find<IPointerDownHandler>(target);
        _click = Find<IPointerClickHandler>(target);
        // Without a down handler the click handler counts as the pressed component, so it still
        // gets an up if it handles one.
        _press = down ?? _click;
        _drag = Find<IDragHandler>(target);
        _eligibleForClick = true;
        _system.OnPress(_press);
        if (down is IPointerDownHandler handler)
        {
            Send(down, handler, Kind.Down);
        }
    }

    private void Move(Vector2 position)
    {
        // Delta is renewed on every move, even below the threshold, so the first drag event holds
        // only the latest step: with a threshold of 10, two moves of 6 in a line start the drag at
        // distance 12 with a delta of 6.
        _event.Delta = position - _lastPosition;
        _event.Position = position;
        _lastPosition = position;
        if (_drag is null || !Alive(_drag))
        {
            return;
        }

        if (!_event.Dragging)
        {
            if (Vector2.Distance(position, _event.PressPosition) < _system.DragThreshold)
            {
                return;
            }

            _event.Dragging = true;
            _eligibleForClick = false;
            // When another component takes over the drag, the pressed one gets its up now, and
            // clearing _press keeps Release from sending a second. A component that is both stays
            // pressed until the release.
            if (_press is not null && _press != _drag && _press is IPointerUpHandler up)
            {
                Send(_press, up, Kind.Up);
                _press = null;
            }

            if (_drag is IBeginDragHandler begin)
            {
                Send(_drag, begin, Kind.BeginDrag);
            }
        }

        if (_drag is IDragHandler drag)
        {
            Send(_drag, drag, Kind.Drag);
        }
    }

    private void Release(Vector2 position)
    {
        _down = false;
        _event.Position = position;
        var target = TopTarget(position);
        _event.Target = target;
        if (_press is IPointerUpHandler up)
        {
            Send(_press, up, Kind.Up);
        }

        // Handlers are compared, not targets, so pressing a button's label and releasing on its
        // background still clicks. Off the UI, Find gives null, which never matches.
        if (_eligibleForClick && _click is IPointerClickHandler click && Find<IPointerClickHandler>(target) == _click)
        {
            Send(_click, click, Kind.Click);
        }

        if (_event.Dragging && _drag is IEndDragHandler end)
        {
            Send(_drag, end, Kind.EndDrag);
        }

        _event.Dragging = false;
        _press = null;
        _click = null;
        _drag = null;
    }

    private SceneObject? TopTarget(Vector2 position)
    {
        _system.RaycastAll(position, _hits);
        return _hits.Count > 0 ? _hits[0].SceneObject : null;
    }

    /// <summary>The nearest live component implementing <typeparamref name="T"/> on the object or above it.</summary>
    private static Component? Find<T>(SceneObject? start)
        where T : class
    {
        // Climbs from the object through its parents; on one object the first match in component
        // order wins.
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return components[i];
                }
            }
        }

        return null;
    }

    private static bool Alive(Component component) => component.IsAlive && component.IsActiveAndEnabled;

    private void Send(Component receiver, object handler, Kind kind)
    {
        // Checked at each delivery, because an earlier handler may have disabled or destroyed this
        // receiver, for example an up handler just before the click.
        if (!Alive(receiver))
        {
            return;
        }

        try
        {
            switch (kind)
            {
                case Kind.Down:
                    ((IPointerDownHandler)handler).OnPointerDown(_event);
                    break;
                case Kind.Up:
                    ((IPointerUpHandler)handler).OnPointerUp(_event);
                    break;
                case Kind.Click:
                    ((IPointerClickHandler)handler).OnPointerClick(_event);
                    break;
                case Kind.BeginDrag:
                    ((IBeginDragHandler)handler).OnBeginDrag(_event);
                    break;
                case Kind.Drag:
                    ((IDragHandler)handler).OnDrag(_event);
                    break;
                default:
                    ((IEndDragHandler)handler).OnEndDrag(_event);
                    break;
            }
        }
        catch (Exception e)
        {
            // Logging instead of rethrowing lets Release go on to clear its press state.
            Log.Exception(e, "UI: " + receiver + " failed handling pointer " + kind);
        }
    }

    private enum Kind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }
}
