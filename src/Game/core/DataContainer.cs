/// <summary>
/// Base of most save and server records. It holds no data; its two hooks are called by the records' owners,
/// never by the serializer: after taking a record out of a read tree, and before adding a built record to a tree.
/// Overrides call the base first.
/// </summary>
public abstract class DataContainer
{
    /// <summary>Run after the record has been read; repairs or upgrades what it can.</summary>
    public virtual void UpdateLoadedContainer() { }

    /// <summary>Run after the record has been built from the live game and before it is written.</summary>
    public virtual void PrepareContainerForSave() { }

    public string ToJson() => RecordJson.Write(this);

    /// <summary>A new record read from the text; a text that cannot be read throws the serializer's error.</summary>
    public static T ContainerFromJson<T>(string json) where T : class => RecordJson.Read<T>(json);
}
