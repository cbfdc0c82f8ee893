/*
 * Shows a message popup and reports its answer to the opener. Activation wires the buttons, pauses
 * the stage and fills in the texts; a button then only stores the answer and asks the manager to
 * close. The opener's action runs later, from the hidden hook, once the stage has been released.
 */
using FalseFloor.Kit;
using KestrineGames.Common;
using Veloria.LocalizationTool;

namespace Veloria.ScenesManager;

/// <summary>A notice or a yes-or-no question, filled from a <see cref="PopupData"/>. The stage rests while it is up.</summary>
public class PopupController : Controller
{
    public const string POPUP_SCENE_NAME = "Popup";

    [Field] Label? _title;
    [Field] Label? _text;
    [Field] Button? _okButton;
    [Field] Button? _yesButton;
    [Field] Button? _noButton;
    [Field] bool _autoAddListenerToButtons = true;
    [Field] bool _activateButtonsOnActive = true;

    PopupData? _popupData;
    /// <summary>
    /// Stays false unless OK or YES is pressed, so closing by any other route counts as a cancel.
    /// </summary>
    bool _okTapped;

    public override string SceneName() => POPUP_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        if (_autoAddListenerToButtons)
            WireButtons();
        LevelEvent.Trigger(LevelEventType.Pause);

        // Null keeps the texts and buttons as the scene has them; data of another type makes the
        // cast throw.
        _popupData = (PopupData?)data;
        if (_popupData is not null)
            Fill(_popupData);
    }

    public override void OnHidden()
    {
        GameEvent.Trigger(GameEvent.EventType.ClosePopUp);
        // The release comes before the answer's action, so a pause which that action triggers is
        // not undone here.
        LevelEvent.Trigger(LevelEventType.UnPause);
        (_okTapped ? _popupData?.onOk : _popupData?.onCancel)?.Invoke();
    }

    /// <summary>The popup wants an answer, so the back key does not close it: it points at the OK or the No.</summary>
    public override void OnKeyBack() => PointAtWayOut(_okButton is { IsInteractable: true } ? _okButton : _noButton);

    public virtual void OnOkButton() => Answer(ok: true);

    public virtual void OnCancelButton() => Answer(ok: false);

    static void Write(Label? label, string text)
    {
        if (label is null)
            return;

        label.Text = text;
        LocalizationController.SetCustomFont(label);
    }

    /// <summary>
    /// An empty text keeps the button's own caption. Inactive labels are searched too, since the
    /// button may have just been switched off.
    /// </summary>
    static void Relabel(Button? button, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            Write(button?.GetComponentInChildren<Label>(includeInactive: true), text);
    }

    void WireButtons()
    {
        // OK and YES share one handler. The handlers are virtual, so an override in a derived
        // popup is the one that runs.
        _okButton?.OnClick.AddListener(OnOkButton);
        _yesButton?.OnClick.AddListener(OnOkButton);
        _noButton?.OnClick.AddListener(OnCancelButton);
    }

    void Fill(PopupData data)
    {
        // With this off, the scene alone decides which buttons show.
        if (_activateButtonsOnActive)
        {
            _okButton?.GameObject.SetActive(data.type == PopupType.OK);
            _yesButton?.GameObject.SetActive(data.type == PopupType.YES_NO);
            _noButton?.GameObject.SetActive(data.type == PopupType.YES_NO);
        }

        _yesButton?.FocusFirst = !data.cancelFirst;
        _noButton?.FocusFirst = data.cancelFirst;
        Write(_title, data.title);
        Write(_text, data.text);
        Relabel(_okButton, data.okText);
        Relabel(_yesButton, data.okText);
        Relabel(_noButton, data.cancelText);
    }

    void Answer(bool ok)
    {
        // Must be stored before the close, because the hidden hook reads it.
        _okTapped = ok;
        Manager.Close(this);
    }
}
