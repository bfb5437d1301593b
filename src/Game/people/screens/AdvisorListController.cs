using Wardex.Platform;

/// <summary>One of the advisor drawer's lists: it rebuilds its entries from the hospital and redraws from the top.</summary>
public abstract class AdvisorListController : EnhancedListController
{
    /// <summary>Fills the entries from the live hospital state.</summary>
    public void ReloadData()
    {
        Data ??= new List<object>();
        Data.Clear();
        FillData(Data);
    }

    protected abstract void FillData(List<object> data);

    /// <summary>Room for <paramref name="count"/> entries, so a new high fills the list without growing it in the step.</summary>
    public virtual void KeepRoomFor(int count) => (Data ??= new List<object>(count)).EnsureCapacity(count);

    /// <summary>The entries again, shown from the top.</summary>
    public void Refresh()
    {
        ReloadData();
        if (ScrollView == null)
            return;
        ScrollView.DataSource = this;
        ScrollView.ReloadData(0);
    }
}
