/*
 * Carries one purchase event in public fields whose names become the JSON keys in SdkJson, so
 * renaming one, purchasEvent included, changes what is sent.
 */
namespace SandSort.Game.Services.Sdk.Model;

/// <summary>A purchase event for the attribution service.</summary>
public sealed class BranchPurchaseData
{
    /// <summary>"PURCHASE" or "INITIATE_PURCHASE".</summary>
    public string purchasEvent = "";
    public string title = "";
    public string sku = "";
    public double price;
    public string currencyType = "";
    public double count;

    /// <summary>
    /// System.Text.Json uses this constructor when reading a record, then fills the fields.
    /// </summary>
    public BranchPurchaseData()
    {
    }

    public BranchPurchaseData(BranchPurchaseDataEvent purchaseEvent, string title, string sku, double price, string currencyType, double count)
    {
        purchasEvent = purchaseEvent.ToString();
        this.title = title;
        this.sku = sku;
        this.price = price;
        this.currencyType = currencyType;
        this.count = count;
    }
}
