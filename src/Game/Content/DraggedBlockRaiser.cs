using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Tower;
using TowerDragging;

namespace Game.Content;

/// <summary>
/// Draws the block being dragged above the screen's panels, so it stays in sight over the sell plate it is dropped
/// on; it goes back to the world's order when the drag ends.
/// </summary>
public sealed class DraggedBlockRaiser : Component
{
    private ITowerBlocksDragger? _dragger;
    private Action<DefenderTowerBlock>? _onStart;
    private Action? _onEnd;

    [Inject]
    public void Construct(ITowerBlocksDragger dragger) => _dragger = dragger;

    protected override void OnStart()
    {
        if (_dragger is null)
        {
            return;
        }

        _dragger.BlockStartDrag += _onStart = OnBlockStartDrag;
        _dragger.BlockEndDrag += _onEnd = Lower;
    }

    protected override void OnDestroy()
    {
        if (_dragger is not null)
        {
            _dragger.BlockStartDrag -= _onStart;
            _dragger.BlockEndDrag -= _onEnd;
        }

        Lower();
    }

    private void OnBlockStartDrag(DefenderTowerBlock block) =>
        Loop.GetModule<RenderWorld>().RaisedRoot = block.Draggable?.DragTransform ?? block.Transform;

    private void Lower()
    {
        if (Loop.FindModule<RenderWorld>() is { } world)
        {
            world.RaisedRoot = null;
        }
    }
}
