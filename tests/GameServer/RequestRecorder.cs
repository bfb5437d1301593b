using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wardex.GameServer;

/// <summary>
/// Every request the server received, for the tests: transport, message type, the decoded data and the hashes of
/// the cookie and of the device id it names (never the cookie itself). Holds the last 2,000; data over 64 KB are
/// kept as their size only.
/// </summary>
public sealed class RequestRecorder
{
    const int Limit = 2000;
    const int DataLimit = 64 * 1024;

    readonly object gate = new();
    readonly Queue<JsonObject> entries = new();
    long sequence;

    public void Record(string transport, int? messageType, JsonNode? data, int dataBytes, string? cookieHash, string? deviceHash, bool answered)
    {
        var entry = new JsonObject
        {
            ["transport"] = transport,
            ["message_type"] = messageType,
            ["data"] = dataBytes > DataLimit ? new JsonObject { ["omitted_bytes"] = dataBytes } : data,
            ["data_bytes"] = dataBytes,
            ["cookie_hash"] = cookieHash,
            ["device_hash"] = deviceHash,
            ["understood"] = answered,
        };
        lock (gate)
        {
            entry["seq"] = ++sequence;
            entries.Enqueue(entry);
            if (entries.Count > Limit)
                entries.Dequeue();
        }
    }

    public string ToJson()
    {
        lock (gate)
        {
            var list = new JsonArray();
            foreach (var entry in entries)
                list.Add(entry.DeepClone());
            return list.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
        }
    }

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }
}
