using Wardex.Platform;

/// <summary>A marker on a VIP's score bar: the reward earned at that score, ticked once the total reaches it.</summary>
public sealed class VipRewardDisplayItem : GiftRewardDisplayItem
{
    public SceneObject? ReceivedImage { get; set; }

    public SceneObject? NotReceivedImage { get; set; }

    public bool IsReceived { get; private set; }

    public void RefreshReceived(bool received)
    {
        IsReceived = received;
        if (ReceivedImage != null && ReceivedImage.ActiveSelf != received)
            ReceivedImage.SetActive(received);
        if (NotReceivedImage != null && NotReceivedImage.ActiveSelf == received)
            NotReceivedImage.SetActive(!received);
    }
}
