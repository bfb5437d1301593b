using System.Text;
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;

/// <summary>
/// The client's side of a server save of the large hospital: encoding (record → JSON text → envelope → UTF-8
/// bytes, as the HTTP transport posts it) and decoding an answer carrying the same record, with the record's text
/// in a string and as a JSON object (envelope text → envelope → record). Target: under 8 ms each way. The sizes
/// are printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class ServerMessageBenchmarks
{
    AutosaveRequestData save = null!;
    string answerWithString = "";
    string answerWithObject = "";

    [GlobalSetup]
    public void Setup()
    {
        save = LargeHospitalSave.Build();
        string record = save.ToJson();
        byte[] posted = Encoding.UTF8.GetBytes(new ServerRequestMessage(ServerMessageType.Autosave, record).ToJson());
        answerWithString = new JObject { ["message_type"] = 12, ["data"] = record, ["success"] = true }.ToString(Newtonsoft.Json.Formatting.None);
        answerWithObject = "{\"message_type\":12,\"data\":" + record + ",\"success\":true}";
        if (Decode(answerWithObject).ToJson() != record || Decode(answerWithString).ToJson() != record)
            throw new InvalidOperationException("the save does not survive the round trip");
        Console.WriteLine("// record " + record.Length + " characters, posted envelope " + posted.Length + " bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    [Benchmark]
    public int Encode() => Encoding.UTF8.GetBytes(new ServerRequestMessage(ServerMessageType.Autosave, save.ToJson()).ToJson()).Length;

    [Benchmark]
    public AutosaveRequestData DecodeStringData() => Decode(answerWithString);

    [Benchmark]
    public AutosaveRequestData DecodeObjectData() => Decode(answerWithObject);

    static AutosaveRequestData Decode(string text) =>
        ServerResponseMessage.GetResponse(text)?.ReadData<AutosaveRequestData>() ?? throw new InvalidOperationException("no record");
}
