/*
 * Newtonsoft.Json writes and reads this as one element of PurchaseLedger's transaction list.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Engine.Platform.Services;

/// <summary>One paid transaction in the simulated store's ledger.</summary>
public sealed class LedgerEntry
{
    /// <summary>
    /// A missing or null value fails deserialization, and PurchaseLedger.Open then sets the whole
    /// file aside.
    /// </summary>
    [JsonProperty(Required = Required.Always)]
    public string TransactionId { get; set; } = "";

    [JsonProperty(Required = Required.Always)]
    public string ProductId { get; set; } = "";

    /// <summary>
    /// Stored by name: renaming a member breaks saved ledgers, reordering does not.
    /// </summary>
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(StringEnumConverter))]
    public ProductKind Kind { get; set; }

    [JsonProperty(Required = Required.Always), JsonConverter(typeof(StringEnumConverter))]
    public LedgerState State { get; set; }

    public DateTimeOffset PurchasedAt { get; set; }
    public DateTimeOffset? ConfirmedAt { get; set; }
}
