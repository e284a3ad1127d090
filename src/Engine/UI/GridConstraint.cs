namespace Engine.UI;

/// <summary>How a grid decides its column or row count.</summary>
public enum GridConstraint
{
    /// <summary>As many cells as fit along the start axis.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
