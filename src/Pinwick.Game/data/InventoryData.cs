namespace Pinwick.Data;

/// <summary>The player's inventory; it holds nothing yet and saves as an empty object.</summary>
public sealed class InventoryData
{
}
