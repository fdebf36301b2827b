namespace MissionShooter.Game.Rewards;

/// <summary>A rewarded offer: its name (the panel title, and for cash packs the store key of its count) and the videos it needs.</summary>
public sealed class ItemData
{
    public string itemName = "";

    public int noOfAds;

    public ItemData()
    {
    }

    public ItemData(string itemName, int noOfAds)
    {
        this.itemName = itemName;
        this.noOfAds = noOfAds;
    }
}
