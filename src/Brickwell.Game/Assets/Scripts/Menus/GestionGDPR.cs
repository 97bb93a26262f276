#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The consent object: when its screen opens it has the consent information brought up to date and the
/// consent form shown if the service wants an answer. It also opens the privacy options form.
/// </summary>
[RunsInPause]
public class GestionGDPR : Behaviour
{
    // The completions may come after this screen has closed, so they keep the services they were asked with.
    private IConsentService consent;
    private ILog log;

    /// <summary>Puts the consent object on the screen: the question comes now unless it was answered.</summary>
    public static void AskOn(World world)
    {
        var consent = new GameObject("GestionGDPR");
        consent.Add(new GestionGDPR());
        world.Add(consent);
    }

    public override void Awake()
    {
        (consent, log) = (Run.Consent, Log);
        consent.Update(new ConsentRequestParameters(), OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError error)
    {
        if (error != null)
        {
            log.Error(error.Message);
            return;
        }
        consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null) log.Error(formError.Message);
        });
    }

    public void ShowPrivacyOptionsForm() => ShowPrivacyOptionsForm(consent, log);

    /// <summary>The privacy options form, logged before and on failure; for any screen's button (the help screen's too).</summary>
    public static void ShowPrivacyOptionsForm(IConsentService consent, ILog log)
    {
        log.Info("Showing privacy options form.");
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error != null) log.Error("Error showing privacy options form with error: " + error.Message);
        });
    }
}
