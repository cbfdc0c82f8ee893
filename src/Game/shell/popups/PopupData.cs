using Veloria.LocalizationTool;

namespace Veloria.ScenesManager;

/// <summary>What a message popup shows, already translated, and what follows from its answer.</summary>
public sealed class PopupData(PopupType type, string title, string text, Action? onOk = null, Action? onCancel = null)
{
    public PopupData(PopupType type, string text, Action? onOk = null, Action? onCancel = null)
        : this(type, LocalizationController.Localize("NOTICE"), text, onOk, onCancel) { }

    public string title { get; } = title;
    public string text { get; } = text;
    public PopupType type { get; } = type;

    /// <summary>Runs after the popup has been hidden by OK or YES.</summary>
    public Action? onOk { get; } = onOk;

    /// <summary>Runs after the popup has been hidden in any other way.</summary>
    public Action? onCancel { get; } = onCancel;

    public string? okText { get; private set; }
    public string? cancelText { get; private set; }

    /// <summary>Starts the focus on NO, so that one Enter too many cannot agree to what cannot be undone.</summary>
    public bool cancelFirst { get; init; }

    /// <summary>An extra value for popups that need one.</summary>
    public object? obj { get; set; }

    public void SetOkText(string okText) => this.okText = okText;

    public void SetCancelText(string cancelText) => this.cancelText = cancelText;
}
