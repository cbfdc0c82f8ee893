using System.Text.Json;
using System.Text.Json.Serialization;

namespace FalseFloor.Services;

/// <summary>The receipts, in a file of their own so that clearing the game's data leaves them.</summary>
sealed class ReceiptBook
{
    readonly JsonSerializerOptions _format = new() { WriteIndented = true, Converters = { new JsonStringEnumConverter() } };
    readonly string _path;
    List<Receipt> _receipts;

    public ReceiptBook(string folder)
    {
        _path = Path.Combine(folder, "receipts.json");
        _receipts = Read();
    }

    public Receipt? Find(string storeId) => _receipts.Find(receipt => receipt.StoreId == storeId);

    /// <summary>False if the file cannot be written, in which case nothing has changed.</summary>
    public bool TryPut(Receipt receipt) => TryWrite([.. AllBut(receipt), receipt]);

    public bool TryRemove(Receipt receipt) => TryWrite([.. AllBut(receipt)]);

    IEnumerable<Receipt> AllBut(Receipt left) => _receipts.Where(receipt => receipt.StoreId != left.StoreId);

    List<Receipt> Read()
    {
        if (!File.Exists(_path))
            return [];

        try
        {
            return [.. (JsonSerializer.Deserialize<Receipt?[]>(File.ReadAllBytes(_path), _format) ?? []).OfType<Receipt>()];
        }
        catch (JsonException exception)
        {
            Log.Error($"The receipts cannot be read and are set aside: {exception.Message}");
            File.Move(_path, _path + ".damaged", overwrite: true);
            return [];
        }
    }

    bool TryWrite(List<Receipt> receipts)
    {
        try
        {
            Files.WriteAtomically(_path, JsonSerializer.SerializeToUtf8Bytes(receipts, _format));
            _receipts = receipts;
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The receipts could not be saved: {exception.Message}");
            return false;
        }
    }
}
