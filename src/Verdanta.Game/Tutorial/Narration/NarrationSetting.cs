namespace Verdanta.Tutorial;

public enum NarrationDataType
{
    None,
    Show_Hand,
    Show_Tutorial,
}

/// <summary>One spoken line. The lines that share a trigger play in the order in which they are listed.</summary>
public sealed class NarrationSetting
{
    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("triggerEvent")]
    public string TriggerEvent { get; set; } = "";

    [JsonProperty("characterLeft")]
    public string CharacterLeft { get; set; } = "";

    [JsonProperty("characterRight")]
    public string CharacterRight { get; set; } = "";

    [JsonProperty("characterSpeaking")]
    public string CharacterSpeaking { get; set; } = "";

    [JsonProperty("text")]
    public string Text { get; set; } = "";

    [JsonProperty("narrationData")]
    public NarrationDataType NarrationData { get; set; }
}
