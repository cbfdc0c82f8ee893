namespace KestrineGames.Utils;

/// <summary>One step of a <see cref="CommandQueue"/>.</summary>
public interface ICommand
{
    Task ExecuteAsync();
}
