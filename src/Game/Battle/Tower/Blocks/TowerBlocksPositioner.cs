using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Utils.Extensions;

namespace Tower;

/// <summary>
/// Places the blocks in their slots: slot i lies at the origin plus the spacing times i, and the hero block sits on
/// the slot above the last block.
/// </summary>
public class TowerBlocksPositioner : Component, ITowerBlocksPositionProcessor
{
    [Authored]
    private Transform? _originPoint;

    [Authored]
    private Vector2 _spacing = new(0f, 0.83f);

    [Authored]
    private Vector2 _startOffset = Vector2.Zero;

    private ITowerBlocksProvider? _towerBlocksProvider;

    /// <summary>Sets the origin and the slot step (templates are built in code).</summary>
    public void Setup(Transform originPoint, Vector2 spacing, Vector2 startOffset)
    {
        _originPoint = originPoint;
        _spacing = spacing;
        _startOffset = startOffset;
    }

    [Inject]
    public void Construct(ITowerBlocksProvider towerBlocksProvider) => _towerBlocksProvider = towerBlocksProvider;

    private ITowerBlocksProvider Provider => _towerBlocksProvider ?? throw new InvalidOperationException("TowerBlocksPositioner was not injected.");

    /// <summary>The origin O: the origin point's world x and y plus the start offset.</summary>
    public Vector2 Origin
    {
        get
        {
            var point = (_originPoint ?? Transform).Position;
            return new Vector2(point.X, point.Y) + _startOffset;
        }
    }

    public static Vector2 GetTowerBlockPositionByIndex(int index, Vector2 origin, Vector2 step) => origin + step * index;

    /// <summary>Places the blocks and the hero, then follows the list.</summary>
    public void Initialize()
    {
        UpdateBlocksPositions();
        Provider.ListChanged += UpdateBlocksPositions;
        Provider.BlockAdded += UpdateAddedBlockPosition;
    }

    public int GetTowerBlockIndexByPosition(Vector2 position)
    {
        var t = (position.Y - Origin.Y) / _spacing.Y;
        var index = (int)MathF.Round(t, MidpointRounding.ToEven);
        return Provider.Blocks.ClampWithSize(index);
    }

    public Vector2 GetTowerBlockPositionByIndex(int index) => GetTowerBlockPositionByIndex(index, Origin, _spacing);

    public float GetTowerHeightOffsetted(int blockCountOffset) =>
        Origin.Y + _spacing.Y * Math.Max(0, Provider.Blocks.Count - blockCountOffset);

    private void UpdateBlocksPositions()
    {
        var blocks = Provider.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            blocks[i].SetPosition(Slot(i));
        }

        Provider.GetPlayerTowerBlock().SetPosition(Slot(blocks.Count));
    }

    private void UpdateAddedBlockPosition(DefenderTowerBlock block)
    {
        var slot = Slot(block.Data.BlockIndex);
        if (block.Draggable is { } draggable)
        {
            draggable.SetPosition(slot);
        }
        else
        {
            block.Transform.Position = slot;
        }
    }

    private Vector3 Slot(int index) => new(GetTowerBlockPositionByIndex(index), 0f);
}
