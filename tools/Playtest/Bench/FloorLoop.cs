using System.Diagnostics;

namespace FalseFloor.Playtest;

/// <summary>
/// A bare loop of the drawing that any frame of a stage needs, with no game objects: one opaque picture and three with
/// transparency over the whole screen, tiles, sprites and a few texts. Its time, on the same canvas in the same run, is what
/// the subjects are held against, since absolute times differ from machine to machine and from minute to minute.
/// </summary>
sealed class FloorLoop : IDisposable
{
    const int Tiles = 300;
    const int Sprites = 60;
    const float TileSide = 36;
    const float SpriteSide = 64;
    const int ShiftSpan = 64;

    static readonly string[] s_layers = ["backdrops/desert_near", "backdrops/cavern_near", "backdrops/jungle_near"];
    static readonly string[] s_sprites = ["world/coin", "world/boulder", "world/cactus", "skins/Mummy/body", "world/question_block"];
    static readonly string[] s_texts = ["Level 3", "+100", "Tap to play"];

    readonly RenderTexture _picture;
    readonly RenderTexture _ground;
    readonly Sprite[] _layers = [.. s_layers.Select(Resources.Load<Sprite>)];
    readonly Sprite _tile = Resources.Load<Sprite>("world/brick_block");
    readonly Sprite[] _sprites = [.. s_sprites.Select(Resources.Load<Sprite>)];
    readonly TextLayout[] _texts = [.. s_texts.Select((text, i) => new TextLayout { Text = text, Size = 48, Box = new Rect(new(40, 600 - 70 * i), new(440, 660 - 70 * i)) })];
    readonly Action<Painter> _draw;
    int _frame;

    public FloorLoop(RenderTexture picture)
    {
        _picture = picture;
        _draw = Draw;
        _ground = new RenderTexture(picture.Size);
        var screen = new Rect(Vector2.Zero, (Vector2)picture.Size);
        _ground.Paint(painter =>
        {
            painter.FillGradient(screen, new Color(0.93f, 0.75f, 0.5f), new Color(0.45f, 0.7f, 0.95f));
            painter.DrawSprite(Resources.Load<Sprite>("backdrops/desert_far"), screen, Color.White);
        });
    }

    public void Dispose() => _ground.Dispose();

    /// <summary>The milliseconds of so many frames, one by one.</summary>
    public List<double> TimeFrames(int frames)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Graphics.DrawOwn(_picture, _draw);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    void Draw(Painter painter)
    {
        var screen = new Rect(Vector2.Zero, (Vector2)_picture.Size);
        painter.DrawSprite(_ground.Sprite, screen, Color.White);
        int frame = _frame++;
        for (int i = 0; i < _layers.Length; i++)
        {
            int shift = frame * (i + 1) % ShiftSpan;
            painter.DrawSprite(_layers[i], Rect.FromSize(new Vector2(-shift, 0), screen.Size + new Vector2(ShiftSpan, 0)), Color.White);
        }

        int columns = (int)(screen.Width / TileSide);
        for (int i = 0; i < Tiles; i++)
        {
            var corner = new Vector2(i % columns * TileSide, i / columns * TileSide);
            painter.DrawSprite(_tile, Rect.FromSize(corner, new Vector2(TileSide)), Color.White);
        }
        for (int i = 0; i < Sprites; i++)
        {
            var corner = new Vector2(100 + i % 15 * 72, 360 + i / 15 * 72);
            painter.DrawSprite(_sprites[i % _sprites.Length], Rect.FromSize(corner, new Vector2(SpriteSide)), Color.White);
        }
        foreach (var text in _texts)
            text.Draw(painter, Color.White);
    }
}
