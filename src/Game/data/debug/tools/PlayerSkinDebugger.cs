/*
 * Dresses a goal renderer and a character renderer in each listed skin, and pushes one animator
 * parameter to them all. Start queues Dress, which matches the lists by index, and Check reports
 * lists too short for that. DebugAnim sets the parameter when called, parsing its text value by
 * the chosen type.
 */
using System.Globalization;

namespace KestrineGames.Platformer;

/// <summary>Shows an artist several skins side by side, and sets one animation parameter on them all. The lists are parallel.</summary>
public sealed class PlayerSkinDebugger : Component, IContentCheck
{
    [Field] List<SO_DefineSkin> _skins = [];
    [Field] List<PlayerSkinRendererBase> _goalSkinRenderers = [];
    [Field] List<GameObject> _characterSkinRenderers = [];
    [Field] string _animParamName = "";
    [Field] string _animParamValue = "";
    [Field] ParamType _animParamType = ParamType.Bool;

    public enum ParamType
    {
        Bool = 0,
        Float = 1,
        Int = 2,
        Trigger = 3,
    }

    public void DebugAnim()
    {
        // One list holds renderers and the other objects, so both are brought to objects first.
        // Entries beyond the number of skins are animated too, though Dress leaves them alone.
        foreach (var holder in _goalSkinRenderers.Select(renderer => renderer.GameObject).Concat(_characterSkinRenderers))
        {
            if (holder.GetComponentInChildren<Animator>() is { } animator)
                SetParameter(animator);
        }
    }

    public IEnumerable<string> Check()
    {
        // Dress indexes both lists by skin, so a shorter one would throw. Longer ones pass.
        if (_goalSkinRenderers.Count < _skins.Count || _characterSkinRenderers.Count < _skins.Count)
            yield return "Every skin needs a goal renderer and a character renderer.";
    }

    // The renderers put on the worn skin as they start.
    protected override void Start() => CallAfter(0, Dress, realTime: true);

    /// <summary>
    /// Has to run after the renderers' own start, or the worn skin would replace the one set here.
    /// </summary>
    void Dress()
    {
        foreach (var (index, skin) in _skins.Index())
        {
            _goalSkinRenderers[index].SetupSkin(skin);
            _characterSkinRenderers[index].GetComponentInChildren<PlayerCharacterSkinRenderer>()?.SetupSkin(skin);
        }
    }

    void SetParameter(Animator animator)
    {
        switch (_animParamType)
        {
            case ParamType.Bool:
                // Takes "true" or "false" in any letter case; "1" throws a FormatException.
                animator.SetBool(_animParamName, bool.Parse(_animParamValue));
                break;
            case ParamType.Float:
                // The invariant culture reads "0.5" alike in every locale.
                animator.SetFloat(_animParamName, float.Parse(_animParamValue, CultureInfo.InvariantCulture));
                break;
            case ParamType.Int:
                animator.SetInteger(_animParamName, int.Parse(_animParamValue, CultureInfo.InvariantCulture));
                break;
            case ParamType.Trigger:
                // A trigger has no value, so the text is not parsed.
                animator.SetTrigger(_animParamName);
                break;
        }
    }
}
