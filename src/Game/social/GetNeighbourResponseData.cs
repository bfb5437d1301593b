using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The answer to a neighbour's hospital: the neighbour's server id and whole hospital record. The hospital comes
/// from another player, so it is read as the hospital loader reads a save, never straight into the record.
/// </summary>
public sealed class GetNeighbourResponseData
{
    [JsonProperty("player_id")]
    public string? PlayerId;

    [JsonProperty("hospital")]
    public HospitalContainer? HospitalContainer;

    /// <summary>
    /// The answer in the response's data: the record with its hospital, or (from servers that send only that) a
    /// bare hospital record with no id. None when the data hold no hospital that can be read.
    /// </summary>
    public static GetNeighbourResponseData? Read(ServerResponseMessage response)
    {
        string? text = response.GetDataText();
        if (string.IsNullOrEmpty(text))
            return null;
        // An answer over the bound is refused (and reported) before it is parsed at all.
        if (text.Length > NeighbourRequestManager.MaxNeighbourHospitalChars)
            return new GetNeighbourResponseData { HospitalContainer = NeighbourRequestManager.ReadNeighbourHospital(text) };
        JObject? record;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = ServerResponseMessage.MaxDepth, DateParseHandling = DateParseHandling.None };
            record = JToken.ReadFrom(reader) as JObject;
        }
        catch (JsonException)
        {
            record = null;
        }
        if (record == null)
            return null;
        if (record["hospital"] is { Type: JTokenType.Object } hospital)
        {
            return new GetNeighbourResponseData
            {
                PlayerId = record["player_id"] is { Type: JTokenType.String or JTokenType.Integer } id ? id.ToString() : null,
                HospitalContainer = NeighbourRequestManager.ReadNeighbourHospital(hospital.ToString(Formatting.None)),
            };
        }
        return new GetNeighbourResponseData { HospitalContainer = NeighbourRequestManager.ReadNeighbourHospital(text) };
    }
}
