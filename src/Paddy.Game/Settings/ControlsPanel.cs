using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The settings' page of keys and gamepad buttons: each action with its key and its button, as the
/// player chose them (see <see cref="ControlMap"/>). Pressing one waits for the next key or button, which
/// becomes the choice and is stored at once; Esc, the page's cancel or a few seconds without a press keep
/// the old one. Every text that names the controls takes the choice up at once.
/// </summary>
public class ControlsPanel : Component, ILocalized
{
    internal static ControlsPanel? instance { get => GamePlatform.Single<ControlsPanel>(); set => GamePlatform.Register(value); }

    public GameObject panel = null!;
    /// <summary>The question shown while a key or button is awaited, over the page.</summary>
    public GameObject prompt = null!;
    public Text promptText = null!;
    /// <summary>The captions of the key buttons, in the order of <see cref="ControlMap.KeyActions"/>, and of the pad's, of <see cref="ControlMap.PadActions"/>.</summary>
    public Text[] keyValues = Array.Empty<Text>();
    public Text[] padValues = Array.Empty<Text>();
    /// <summary>The actions' names, in the same orders.</summary>
    public Bilingual[] keyActionNames = Array.Empty<Bilingual>();
    public Bilingual[] padActionNames = Array.Empty<Bilingual>();
    public Bilingual keyQuestion;
    public Bilingual buttonQuestion;
    public string none = "–";
    public float waitSeconds = 8f;
    (InputDevice Device, int Action)? waiting;
    double askedAt;

    public static ControlsPanel? Instance => IsAlive(instance) ? instance : null;

    /// <summary>The device whose next key or button is awaited as a choice, or null.</summary>
    public static InputDevice? Listening(World world) => Instance is { waiting: { } w } ? w.Device : null;

    protected override void OnCreated() => instance = this;

    protected override void OnDisabled() => StopWaiting();

    public void Open()
    {
        AudioManager.Instance.PlayClickSound();
        panel.SetActive(true);
        Show();
    }

    public void Close()
    {
        AudioManager.Instance.PlayClickSound();
        StopWaiting();
        panel.SetActive(false);
    }

    /// <summary>Esc from the settings: gives up waiting, else closes the page; false when the page is not open.</summary>
    public bool Back()
    {
        if (waiting != null) Cancel();
        else if (panel.ActiveSelf) Close();
        else return false;
        return true;
    }

    /// <summary>Waits for the key to give to key action <paramref name="action"/>.</summary>
    public void AskKey(int action) => Ask(InputDevice.Keyboard, action, keyQuestion.Format(World, keyActionNames[action].In(World)));

    /// <summary>Waits for the button to give to pad action <paramref name="action"/>.</summary>
    public void AskButton(int action) => Ask(InputDevice.Gamepad, action, buttonQuestion.Format(World, padActionNames[action].In(World)));

    /// <summary>A key (its place among the keys that may be chosen) or a button came while one was awaited from that device.</summary>
    public void Choose(InputDevice device, int value)
    {
        if (waiting is not { } w || w.Device != device) return;
        var prefs = World.Preferences;
        if (device == InputDevice.Keyboard && value >= 0 && value < ControlMap.Keys.Length) ControlMap.ChooseKey(prefs, w.Action, value);
        else if (device == InputDevice.Gamepad && Enum.IsDefined((PadButton)value)) ControlMap.ChooseButton(prefs, w.Action, (PadButton)value);
        else return;
        AudioManager.Instance.PlaySelectSound();
        StopWaiting();
        LanguageChoice.Relocalize(World);
    }

    public void Cancel()
    {
        AudioManager.Instance.PlayClickSound();
        StopWaiting();
    }

    /// <summary>Every key and button back as the game comes.</summary>
    public void Defaults()
    {
        AudioManager.Instance.PlayClickSound();
        ControlMap.Reset(World.Preferences);
        LanguageChoice.Relocalize(World);
    }

    public void Relocalize() => Show();

    protected override void OnFrame()
    {
        if (waiting != null && World.Time.UnscaledElapsed - askedAt >= waitSeconds) StopWaiting();
    }

    void Ask(InputDevice device, int action, string question)
    {
        AudioManager.Instance.PlayClickSound();
        waiting = (device, action);
        askedAt = World.Time.UnscaledElapsed;
        promptText.Value = question;
        prompt.SetActive(true);
    }

    void StopWaiting()
    {
        waiting = null;
        prompt.SetActive(false);
    }

    void Show()
    {
        var keys = ControlMap.ChosenKeys(World.Preferences);
        for (var i = 0; i < keyValues.Length && i < keys.Length; i++) keyValues[i].Value = keys[i].Length > 0 ? keys[i] : none;
        var buttons = ControlMap.ChosenButtons(World.Preferences);
        for (var i = 0; i < padValues.Length && i < buttons.Length; i++) padValues[i].Value = ControlMap.NameOf(buttons[i]);
    }
}
