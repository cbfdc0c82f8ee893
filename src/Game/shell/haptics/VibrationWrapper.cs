/*
 * Puts one check of the stored setting in front of presets, clips and plain vibrations alike. The
 * preference is read afresh on each call, so a change that VibrationToggle stores takes effect
 * from the next vibration. The short names and the overloads without arguments all end in the
 * switch over Type.
 */
namespace FalseFloor.Game;

/// <summary>Haptics behind the player's vibration setting.</summary>
public static class VibrationWrapper
{
    public const string VibrateSetting = "VibrateSetting";

    /// <summary>The plain vibrations. Those that the device has no pattern for last their value in milliseconds.</summary>
    public enum Type
    {
        Custom = -1,
        Default = 0,
        ShortPop = 35,
        Pop = 50,
        ShortPeek = 70,
        Peek = 100,
    }

    /// <summary>
    /// A player who has never touched the setting has no stored value, and the fallback of 1 counts
    /// as on.
    /// </summary>
    public static bool EnabledVibration => Preferences.GetInt(VibrateSetting, 1) == 1;

    public static void PlayPreset(HapticPreset preset)
    {
        if (EnabledVibration)
            Haptics.Play(preset);
    }

    public static void Play(HapticClip clip)
    {
        if (EnabledVibration)
            Haptics.Play(clip);
    }

    public static void Vibrate() => Vibrate(Type.Default);

    public static void VibratePop() => Vibrate(Type.Pop);

    public static void VibratePeek() => Vibrate(Type.Peek);

    /// <summary>Vibrates for that many milliseconds.</summary>
    public static void Vibrate(float customVibrateDuration)
    {
        // The cast drops the fraction, so 35.9 becomes 35.
        if (EnabledVibration)
            Haptics.Vibrate((int)customVibrateDuration);
    }

    public static void Vibrate(Type vibrateType)
    {
        if (!EnabledVibration)
            return;

        switch (vibrateType)
        {
            case Type.Default:
                Haptics.Vibrate();
                break;
            case Type.Pop:
                Haptics.VibratePop();
                break;
            case Type.Peek:
                Haptics.VibratePeek();
                break;
            default:
                // ShortPop and ShortPeek land here, where the enum value itself is the duration:
                // ShortPop vibrates for 35 milliseconds, so renumbering it changes how it feels.
                Haptics.Vibrate((int)vibrateType);
                break;
        }
    }
}
