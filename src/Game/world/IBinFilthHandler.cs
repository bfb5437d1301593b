/// <summary>
/// Who is told about bins that need emptying. The filth manager hands itself to <see cref="Prop.BinFilthHandler"/>;
/// until it does, bins fill and empty without telling anyone.
/// </summary>
public interface IBinFilthHandler
{
    /// <summary>The bin is at least half full; told again on every such change.</summary>
    void BinBecameFilthy(Prop bin);

    /// <summary>The bin was emptied.</summary>
    void BinCleaned(Prop bin);

    /// <summary>A handyman's use of the bin ended without emptying it; the bin stood in the old block region.</summary>
    void InteractingBinMovedOrActionCancelled(int oldBlockRegion, Prop bin);
}
