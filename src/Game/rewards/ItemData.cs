namespace MissionShooter.Game.Rewards;

/// <summary>A rewarded offer: its name (the panel title, and for cash packs the store key of its count) and the videos it needs.</summary>
public sealed class ItemData
{
    /// <summary>The offer's title; for a cash pack also the store key of its video count.</summary>
    public string itemName = "";

    /// <summary>Videos the offer needs before it is granted.</summary>
    public int noOfAds;

    /// <summary>An empty offer, filled in by the scene builder.</summary>
    public ItemData()
    {
    }

    /// <summary>
    /// An offer called <paramref name="itemName"/> granted after <paramref name="noOfAds"/> videos.
    /// </summary>
    public ItemData(string itemName, int noOfAds)
    {
        this.itemName = itemName;
        this.noOfAds = noOfAds;
    }
}
