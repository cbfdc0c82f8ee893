using System.Globalization;

namespace KestrineGames.Utils;

/// <summary>
/// Shows a prize wheel's slots straight from its table, so that the picture cannot disagree with the payout. The slot under
/// the pointer lights up with a tick.
/// </summary>
public abstract class PrizeWheelFace : Graphic
{
    protected const float Outline = 6;

    const string TickSound = "wheel_tick";
    const float TickVolume = 0.7f;
    const float LitScale = 1.25f;

    static readonly Color s_unlitShade = new(0.8f, 0.8f, 0.84f);

    /// <summary>One for each slot; a shorter list repeats.</summary>
    [Field] List<Color> _colors = [Color.White];

    [Field] Template _label = null!;

    readonly List<Label> _labels = [];
    Canvas? _canvas;
    int _litSlot = -1;

    [Field] protected LuckyPrizeWheelBase Wheel { get; private set; } = null!;

    /// <summary>Where a slot lies, as shares of the pointer's way.</summary>
    protected (float From, float To) SpanOf(int slot) => (
        Wheel.Normalize(Wheel.Slots[slot].AreaBegin),
        slot + 1 < Wheel.Slots.Count ? Wheel.Normalize(Wheel.Slots[slot + 1].AreaBegin) : 1);

    protected Color ColorOf(int slot) => _colors[slot % _colors.Count] * (slot == _litSlot ? Color.White : s_unlitShade);

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(Wheel.GetWheelMinValue());
        look.Add(Wheel.GetWheelMaxValue());
        for (int slot = 0; slot < Wheel.Slots.Count; slot++)
        {
            var (from, to) = SpanOf(slot);
            look.Add(from);
            look.Add(to);
            look.Add(ColorOf(slot));
        }
        return true;
    }

    /// <summary>Where the label belongs that stands for this share of the pointer's way.</summary>
    protected abstract Vector2 LabelPosition(float share);

    protected override void Start()
    {
        _canvas = GetComponentInParent<Canvas>();
        foreach (var (index, slot) in Wheel.Slots.Index())
        {
            var (from, to) = SpanOf(index);
            var label = _label.Instantiate<Label>(Transform);
            label.Text = string.Create(CultureInfo.InvariantCulture, $"x{slot.RewardValue}");
            label.Transform.LocalPosition = LabelPosition((from + to) / 2);
            _labels.Add(label);
        }
    }

    protected override void LateUpdate()
    {
        if (_litSlot == Wheel.CurrentSlotId)
            return;

        _litSlot = Wheel.CurrentSlotId;
        for (int slot = 0; slot < _labels.Count; slot++)
            _labels[slot].Transform.LocalScale = new Vector2(slot == _litSlot ? LitScale : 1);

        // The wheel goes on under a popup, but should not be heard there.
        if (_canvas is { HasKeys: true })
            AudioManager.Instance.PlaySfx(TickSound, TickVolume);
    }
}
