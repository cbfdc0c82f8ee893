namespace KestrineGames.Utils;

/// <summary>A problem that an object found with itself while its template was checked.</summary>
public sealed record ValidationError(object Sender, string Message, string Guid);
