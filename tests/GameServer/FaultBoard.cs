using System.Text.Json;

namespace Wardex.GameServer;

/// <summary>
/// Armed faults: each for one message type or all, for a number of requests or until cleared. The first armed
/// fault that matches a request is used (and counted down); a session fault stays until the client clears it.
/// </summary>
public sealed class FaultBoard
{
    readonly object gate = new();
    readonly List<Armed> armed = new();

    sealed class Armed
    {
        public required Fault Fault;
        public int? MessageType;
        public int? Remaining;
        public int DelayMs;
    }

    static readonly Dictionary<string, Fault> names = new(StringComparer.Ordinal)
    {
        ["no_answer"] = Fault.NoAnswer,
        ["delay"] = Fault.Delay,
        ["maintenance"] = Fault.Maintenance,
        ["should_update_game"] = Fault.ShouldUpdateGame,
        ["active_session"] = Fault.ActiveSession,
        ["lost_session"] = Fault.LostSession,
        ["http_500"] = Fault.Http500,
        ["http_500_envelope"] = Fault.Http500Envelope,
        ["non_envelope"] = Fault.NonEnvelope,
        ["data_as_string"] = Fault.DataAsString,
        ["data_as_object"] = Fault.DataAsObject,
        ["unknown_type"] = Fault.UnknownType,
        ["truncated"] = Fault.Truncated,
    };

    /// <summary>Arms the fault a control request describes: {"fault", "message_type"?, "count"?, "delay_ms"?}; an error text when it cannot.</summary>
    public string? Arm(JsonElement request)
    {
        if (request.ValueKind != JsonValueKind.Object)
            return "the fault must be a JSON object";
        if (!request.TryGetProperty("fault", out var name) || name.ValueKind != JsonValueKind.String || !names.TryGetValue(name.GetString()!, out Fault fault))
            return "\"fault\" must be one of: " + string.Join(", ", names.Keys);
        int? type = OptionalInt(request, "message_type");
        int? count = OptionalInt(request, "count");
        int delay = OptionalInt(request, "delay_ms") ?? 0;
        if (count is <= 0 || delay < 0 || delay > 60_000)
            return "\"count\" must be positive and \"delay_ms\" from 0 to 60000";
        lock (gate)
            armed.Add(new Armed { Fault = fault, MessageType = type, Remaining = count, DelayMs = delay });
        return null;
    }

    public void Clear()
    {
        lock (gate)
            armed.Clear();
    }

    /// <summary>The fault to apply to a request of this type, counted down; none when nothing matches.</summary>
    public (Fault Fault, int DelayMs)? Take(int messageType, Func<Fault, bool> applies)
    {
        lock (gate)
        {
            for (int i = 0; i < armed.Count; i++)
            {
                var a = armed[i];
                if ((a.MessageType != null && a.MessageType != messageType) || !applies(a.Fault))
                    continue;
                if (a.Remaining != null && --a.Remaining == 0)
                    armed.RemoveAt(i);
                return (a.Fault, a.DelayMs);
            }
            return null;
        }
    }

    /// <summary>Whether the fault is armed, without counting it down.</summary>
    public bool IsArmed(Fault fault)
    {
        lock (gate)
            return armed.Exists(a => a.Fault == fault);
    }

    public void Disarm(Fault fault)
    {
        lock (gate)
            armed.RemoveAll(a => a.Fault == fault);
    }

    static int? OptionalInt(JsonElement request, string key) =>
        request.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;
}
