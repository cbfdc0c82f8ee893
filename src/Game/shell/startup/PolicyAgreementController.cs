/*
 * Records the player's consent in the preferences and closes the popup, whose hiding lets the
 * waiting start-up routine go on.
 */
namespace Veloria.ScenesManager;

/// <summary>The popup that holds start-up until the player has accepted the policy.</summary>
public sealed class PolicyAgreementController : Controller
{
    public const string POLICYAGREEMENT_SCENE_NAME = "PolicyAgreement";
    public const string PREF_HAS_ACCEPTED_POLICY = "HasAcceptedPolicy";

    public static bool HasAcceptedPolicy() => Preferences.GetInt(PREF_HAS_ACCEPTED_POLICY) == 1;

    public override string SceneName() => POLICYAGREEMENT_SCENE_NAME;

    public override void OnKeyBack() { }

    public void OnAccept()
    {
        // Stored before Close, so the consent is already on record when the onHidden callback
        // fires.
        Preferences.SetInt(PREF_HAS_ACCEPTED_POLICY, 1);
        FirebaseManager.LogEvent(TrackingName.Policy_Btn_Accept_Tap);
        Manager.Close(this);
    }
}
