using System.Text;

namespace FalseFloor.Desktop;

/// <summary>
/// Has idle cores compile the picture and content readers while the window opens, so that the first frame need not. It reads
/// samples of its own and touches nothing of the game.
/// </summary>
static class WarmUp
{
    const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-opacity="0"/></linearGradient>
          <g transform="translate(1 1)" stroke="#000" stroke-width="1" stroke-linejoin="round" opacity="0.5">
            <path d="M0 0L5 0Q6 2 5 5C4 6 2 6 0 5A2 2 0 0 1 0 0Z" fill="url(#a)"/>
            <rect width="4" height="4" rx="1"/><circle cx="2" cy="2" r="1"/><ellipse cx="2" cy="2" rx="1" ry="2"/>
          </g>
        </svg>
        """;

    const string Content = "# A sample.\nlist:\n  - {name: \"a\", at: [1, 2]}\n";

    public static void Start()
    {
        Task.Run(() => Sprite.FromBytes(Encoding.UTF8.GetBytes(Picture))).Forget();
        Task.Run(() => ContentNode.Parse(Content, nameof(WarmUp))).Forget();
    }
}
