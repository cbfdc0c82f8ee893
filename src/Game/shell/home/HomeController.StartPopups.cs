namespace KestrineGames.Platformer;

// The popups that may greet the player, one after another.
public sealed partial class HomeController
{
    void ShowStartPopups()
    {
        List<Action<Action>> steps = [];
        new PopupShowQueue(steps).ExecuteQueue();
    }
}
