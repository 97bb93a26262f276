/*
 * Keeps a page number and a mode, and switches the screen's objects on and off to match. The
 * paging buttons move numPage between firstPage and lastPage, then showHelpPage activates that
 * page and rewrites the label. The about text leaves numPage alone, so the reader comes back to
 * the same page.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The help screen: eleven pages shown one at a time, the about text in their place, and the privacy options.</summary>
[RunsInPause]
public class HelpPanelControl : Behaviour
{
    public GameObject textAbout, textHelp;
    public GameObject pageHelp_01, pageHelp_02, pageHelp_03, pageHelp_04, pageHelp_05, pageHelp_06;
    public GameObject pageHelp_07, pageHelp_08, pageHelp_09, pageHelp_10, pageHelp_11;
    /// <summary>"PAGE 3 OF 11" under the pages.</summary>
    public TextLabel PageText;

    public int firstPage = 1;
    /// <summary>
    /// Must match the length of Pages: set higher, paging past the last object would hide them all.
    /// </summary>
    public int lastPage = 11;
    public int numPage;
    /// <summary>
    /// 0 while the help pages are up, 1 for the about text; paging works only at 0.
    /// </summary>
    public int estado;

    public override void Awake()
    {
        numPage = 1;
        estado = 0;
        firstPage = 1;
        textHelp.SetActive(true);
        textAbout.SetActive(false);
        // Writes the label alone, so page 1 must already be the active one.
        ShowPageNumber();
    }

    public void showNextPage()
    {
        if (estado != 0 || numPage >= lastPage) return;
        numPage += 1;
        showHelpPage();
    }

    public void showPreviousPage()
    {
        if (estado != 0 || numPage <= firstPage) return;
        numPage -= 1;
        showHelpPage();
    }

    public void showHelp()
    {
        textHelp.SetActive(true);
        textAbout.SetActive(false);
        estado = 0;
    }

    public void showAbout()
    {
        textAbout.SetActive(true);
        textHelp.SetActive(false);
        estado = 1;
    }

    private GameObject[] Pages => new[] { pageHelp_01, pageHelp_02, pageHelp_03, pageHelp_04, pageHelp_05, pageHelp_06, pageHelp_07, pageHelp_08, pageHelp_09, pageHelp_10, pageHelp_11 };

    public void showHelpPage()
    {
        var all = Pages;
        // Pages count from 1, the array from 0: numPage 3 activates index 2, pageHelp_03.
        for (int i = 0; i < all.Length; i++) all[i].SetActive(i + 1 == numPage);
        ShowPageNumber();
    }

    private void ShowPageNumber()
    {
        if (PageText != null) PageText.Text = $"PAGE {numPage} OF {lastPage}";
    }

    /// <summary>The consent service's privacy options, with no completion.</summary>
    public void showPolicy() => Run.Consent.ShowPrivacyOptionsForm(null);

    public void ShowPrivacyOptionsForm() => GestionGDPR.ShowPrivacyOptionsForm(Run.Consent, Log);

    public void backToMenu() => Run.LoadScene("MainMenu");
}
