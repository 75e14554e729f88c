/*
 * Carries the buyer's server and account and the bought item as JSON: PayInfo's constructor calls
 * ToJson, and Parse turns such text back into an object.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Qingya.Game;

/// <summary>What a purchase carries through the payment layer, so that the server knows who bought what.</summary>
public sealed class PayExInfo
{
    /// <summary>
    /// The data sits in public fields, which System.Text.Json skips unless IncludeFields is set.
    /// The encoder keeps Chinese names as they are instead of escaping them.
    /// </summary>
    private static readonly JsonSerializerOptions json =
        new() { IncludeFields = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    /// <summary>
    /// The field names are the JSON keys, so renaming one changes the payload.
    /// </summary>
    public int serverId;
    public string? serverPort;
    public string? account;
    public int itemId;
    public string? itemName;

    /// <summary>
    /// The JSON text "null" gives an empty object, while malformed text throws.
    /// </summary>
    public static PayExInfo Parse(string text) => JsonSerializer.Deserialize<PayExInfo>(text, json) ?? new();

    public string ToJson() => JsonSerializer.Serialize(this, json);

    public void SetSeverId(int value) => serverId = value;

    public int GetSeverId() => serverId;

    public void SetSeverPort(string? value) => serverPort = value;

    public string? GetSeverPort() => serverPort;

    public void SetAccount(string? value) => account = value;

    public string? GetAccount() => account;

    public void SetItemId(int value) => itemId = value;

    public int GetItemId() => itemId;

    public void SetItemName(string? value) => itemName = value;

    public string? GetItemName() => itemName;
}
