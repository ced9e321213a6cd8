namespace SandSort.Game.Services.Sdk.Model;

/// <summary>The kind of purchase event reported to the attribution service.</summary>
public enum BranchPurchaseDataEvent
{
    PURCHASE,
    INITIATE_PURCHASE,
}
