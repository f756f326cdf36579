using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The help panel's text, a page at a time: each opening starts at the first page, the buttons turn
/// them (each shown only where there is a page to turn to), and a label says which page this is. The
/// pages name the keys or buttons of the device the player used last.
/// </summary>
public class HelpPages : Component, ILocalized
{
    public DeviceText[] pages = Array.Empty<DeviceText>();
    public Text body = null!;
    public Text number = null!;
    public GameObject previousButton = null!;
    public GameObject nextButton = null!;
    int page;
    InputDevice device;

    public int Page => page;

    protected override void OnEnabled() => Show(0);

    protected override void OnFrame()
    {
        if (World.Focus.LastDevice != device) Show(page);
    }

    public void Relocalize() => Show(page);

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    void Turn(int by)
    {
        AudioManager.Instance.PlayClickSound();
        Show(Math.Clamp(page + by, 0, pages.Length - 1));
    }

    void Show(int at)
    {
        page = at;
        device = World.Focus.LastDevice;
        body.Value = pages[at].In(World);
        number.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", at + 1, pages.Length);
        previousButton.SetActive(at > 0);
        nextButton.SetActive(at < pages.Length - 1);
    }
}
