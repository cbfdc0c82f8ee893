/*
 * Follows a slider and shows the first stars up to its value, cut to a whole number: 3.7 lights
 * three. The starting value is applied too.
 */
namespace FalseFloor.Game;

/// <summary>Lights as many stars as a slider's value.</summary>
public sealed class RateSlider : Component
{
    [Field] List<GameObject> stars = [];
    [Field] Slider m_Slider = null!;

    protected override void Start()
    {
        m_Slider.OnValueChanged.AddListener(LightStars);
        LightStars(m_Slider.Value);
    }

    void LightStars(float value)
    {
        for (int i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < (int)value);
    }
}
