using Engine.Core;
using Newtonsoft.Json;

namespace Engine.Platform.Services;

/// <summary>
/// The simulated store's record of every paid transaction, kept in the data folder and rewritten atomically on each
/// change. It is what makes a purchase survive a crash: a transaction is written as pending before the game hears of
/// it and only marked confirmed once the game says the goods are granted.
/// A file that cannot be read is renamed aside (never overwritten) and logged, so no purchase record is lost silently.
/// </summary>
public sealed class PurchaseLedger
{
    public const string FileName = "store_ledger.json";

    private readonly List<LedgerEntry> _entries;

    private PurchaseLedger(string path, List<LedgerEntry> entries)
    {
        FilePath = path;
        _entries = entries;
    }

    public string FilePath { get; }
    public IReadOnlyList<LedgerEntry> Entries => _entries;

    /// <summary>
    /// Reads the ledger of <paramref name="dataDir"/>. A missing file is an empty ledger; a damaged one is set aside
    /// as "<c>store_ledger.json.corrupt-…</c>" and an empty ledger returned. Null when the damaged file could not be
    /// moved out of the way: writing a new ledger over it would destroy the only record, so the store must not run.
    /// </summary>
    public static PurchaseLedger? Open(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new PurchaseLedger(path, new List<LedgerEntry>());
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Purchase ledger '{path}' cannot be read ({e.Message}); the store stays closed this run");
            return null;
        }
        try
        {
            var file = JsonConvert.DeserializeObject<LedgerFile>(text);
            if (file?.Transactions is null || file.Transactions.Any(t => t is null || t.TransactionId.Length == 0))
                throw new JsonSerializationException("no transaction list");
            return new PurchaseLedger(path, file.Transactions);
        }
        catch (JsonException e)
        {
            var aside = SetAside(path);
            if (aside is null) return null;
            Log.Error($"Purchase ledger '{path}' is damaged ({e.Message}); kept as '{aside}' and started a new one");
            return new PurchaseLedger(path, new List<LedgerEntry>());
        }
    }

    public LedgerEntry? Find(string transactionId) => _entries.Find(e => e.TransactionId == transactionId);

    /// <summary>Adds a transaction and writes the file. False (entry not kept) when the file could not be written.</summary>
    public bool TryAdd(LedgerEntry entry)
    {
        _entries.Add(entry);
        if (TrySave()) return true;
        _entries.Remove(entry);
        return false;
    }

    public bool TrySave()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonConvert.SerializeObject(new LedgerFile { Transactions = _entries }, Formatting.Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Purchase ledger '{FilePath}' could not be written: {e.Message}");
            return false;
        }
    }

    private static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        for (int n = 0; n < 100; n++)
        {
            var aside = path + ".corrupt-" + stamp + (n == 0 ? "" : "-" + n);
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Purchase ledger '{path}' is damaged and could not be set aside ({e.Message}); the store stays closed this run");
                return null;
            }
        }
        Log.Error($"Purchase ledger '{path}' is damaged and could not be set aside; the store stays closed this run");
        return null;
    }

    private sealed class LedgerFile
    {
        public int Version { get; set; } = 1;

        [JsonProperty(Required = Required.Always)]
        public List<LedgerEntry>? Transactions { get; set; }
    }
}
