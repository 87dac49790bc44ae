using System.Collections;

namespace Haulvex.Game.Frontend;

// The loading panel and the activity indicator around the menu's panel changes and scene loads.
public sealed partial class mainMenu
{
    /// <summary>How long the loading panel covers the menu after it is created.</summary>
    public const float LoadingPanelSeconds = 3f;

    /// <summary>Starts the activity indicator (the shared loading sequence).</summary>
    public IEnumerator Load() => LoadingSequence.Run(Engine);

    /// <summary>Closes the loading panel and stops the activity indicator.</summary>
    public void laodingScreen()
    {
        LoadingPanel.SetActive(false);
        Device?.StopActivityIndicator();
    }

    /// <summary>The same as <see cref="laodingScreen"/>, used after the play and mode buttons.</summary>
    public void laodingScreen2()
    {
        LoadingPanel.SetActive(false);
        Device?.StopActivityIndicator();
    }

    /// <summary>Shows the loading panel, starts the indicator and closes both again after 0 s.</summary>
    private void FlashLoadingPanel(Action close)
    {
        LoadingPanel.SetActive(true);
        StartSequence(Load());
        Invoke(close, 0f);
    }
}
