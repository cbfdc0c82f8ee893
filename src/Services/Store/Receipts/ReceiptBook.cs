using System.Text.Json;
using System.Text.Json.Serialization;

namespace FalseFloor.Services;

/// <summary>
/// The receipts, in a file of their own so that clearing the game's data leaves them. Nothing else can tell what was paid
/// for, so a spare copy stands in for a damaged file.
/// </summary>
sealed class ReceiptBook
{
    readonly JsonSerializerOptions _format = new() { WriteIndented = true, Converters = { new JsonStringEnumConverter() } };
    readonly string _path;
    readonly string _sparePath;
    List<Receipt> _receipts;

    public ReceiptBook(string folder)
    {
        _path = Path.Combine(folder, "receipts.json");
        _sparePath = Path.Combine(folder, "receipts.spare.json");
        _receipts = File.Exists(_path) ? TryRead(_path) ?? Recover() : [];
    }

    public Receipt? Find(string storeId) => _receipts.Find(receipt => receipt.StoreId == storeId);

    /// <summary>False if the file cannot be written, in which case nothing has changed.</summary>
    public bool TryPut(Receipt receipt) => TryWrite([.. AllBut(receipt), receipt]);

    public bool TryRemove(Receipt receipt) => TryWrite([.. AllBut(receipt)]);

    IEnumerable<Receipt> AllBut(Receipt left) => _receipts.Where(receipt => receipt.StoreId != left.StoreId);

    List<Receipt>? TryRead(string path)
    {
        try
        {
            return [.. (JsonSerializer.Deserialize<Receipt?[]>(File.ReadAllBytes(path), _format) ?? []).OfType<Receipt>()];
        }
        catch (JsonException exception)
        {
            Log.Error($"The receipts cannot be read and are set aside: '{Path.GetFileName(path)}': {exception.Message}");
            File.Copy(path, path + ".damaged", overwrite: true);
            return null;
        }
    }

    List<Receipt> Recover()
    {
        var spare = File.Exists(_sparePath) ? TryRead(_sparePath) : null;
        if (spare is not null)
            Log.Error("The receipts were restored from their spare copy.");

        TryWriteTo(_path, spare ?? []);
        return spare ?? [];
    }

    bool TryWrite(List<Receipt> receipts)
    {
        if (!TryWriteTo(_path, receipts))
            return false;

        _receipts = receipts;
        TryWriteTo(_sparePath, receipts);
        return true;
    }

    bool TryWriteTo(string path, List<Receipt> receipts)
    {
        try
        {
            Files.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(receipts, _format));
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The receipts could not be saved: {exception.Message}");
            return false;
        }
    }
}
