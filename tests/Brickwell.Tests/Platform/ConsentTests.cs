/*
 * Runs the consent object in a headless scene of its own, or on the real main menu, and follows an
 * answer from click or key to the preference store. Open takes the store and the consent service
 * from the test, so handing the same store to a second Open plays a later start of the game. The
 * forms are found by name in the world, and their effects are read from the store under
 * ConsentService.Key and from the host's log. FailingConsent takes the real service's place where
 * a test needs errors.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Platform;

/// <summary>The consent object and the desktop's consent service with its forms.</summary>
public class ConsentTests
{
    /// <summary>
    /// A null store means an empty one, so the question will come up; a null consent means the real
    /// service. The service is passed as a factory because it needs the run, which the host
    /// creates.
    /// </summary>
    private static HeadlessHost Open(IPreferenceStore prefs = null, Func<GameRun, IConsentService> consent = null)
    {
        GameClassState.Reset();
        var scenes = new SceneRegistry().Add("Consent", run =>
        {
            var consentObject = new GameObject("GestionGDPR");
            consentObject.Add(new GestionGDPR());
            run.World.Add(consentObject);
        });
        var host = new HeadlessHost(scenes, new RunServices
        {
            Prefs = prefs ?? new InMemoryPreferenceStore(),
            Consent = consent ?? (run => new ConsentService(run)),
        });
        host.Open("Consent");
        // The update and the form are asked for one after the other, and an answer can be posted
        // to the main thread, so the outcome is not there as soon as the scene opens.
        host.RunFrames(2);
        return host;
    }

    private static GestionGDPR Consent(HeadlessHost h) => h.World.Find("GestionGDPR").GetComponent<GestionGDPR>();

    [Theory]
    [InlineData("button ALLOW", ConsentService.Allowed)]
    [InlineData("button DON'T ALLOW", ConsentService.Refused)]
    public void The_question_comes_while_no_answer_is_stored_and_once_answered_not_again(string button, int stored)
    {
        // Made here and not in Open, as it must outlive the first host for the second one to find
        // the answer.
        var prefs = new InMemoryPreferenceStore();
        var h = Open(prefs);
        var form = h.World.Find("ConsentForm");
        Assert.NotNull(form);

        // Escape does not dismiss a question that wants an answer.
        h.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.True(form.IsInScene);

        h.Click(button);
        h.RunFrames(1);
        Assert.False(form.IsInScene);
        Assert.Equal(stored, prefs.GetInt(ConsentService.Key));
        Assert.Empty(h.Log.Errors);

        var again = Open(prefs);
        Assert.Null(again.World.Find("ConsentForm"));
        Assert.Empty(again.Log.Errors);
    }

    [Fact]
    public void On_the_main_menu_the_question_keeps_the_menu_beneath_out_of_reach_until_it_is_answered()
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        var h = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs, Consent = run => new ConsentService(run) }).Open("MainMenu");
        h.RunFrames(2);
        Assert.NotNull(h.World.Find("ConsentForm"));

        // PLAY lies under the form. Had the click reached it, the scene would have changed within
        // the next two frames.
        h.Click("button PLAY");
        h.RunFrames(2);
        Assert.Equal("MainMenu", h.Run.SceneName);
        // The keys move through the form's two buttons only, from DON'T ALLOW; Enter answers on the form.
        Assert.Equal("button DON'T ALLOW", h.Run.Buttons.Focused.GameObject.Name);
        h.PressKey(Key.Tab);
        h.RunFrames(1);
        Assert.Equal("button ALLOW", h.Run.Buttons.Focused.GameObject.Name);
        // With two buttons in the ring the second Tab is back at the start; if the menu's buttons
        // took part, the focus would have moved on to one of them.
        h.PressKey(Key.Tab);
        h.RunFrames(1);
        Assert.Equal("button DON'T ALLOW", h.Run.Buttons.Focused.GameObject.Name);
        h.PressKey(Key.Enter);
        h.RunFrames(2);
        Assert.Equal(ConsentService.Refused, prefs.GetInt(ConsentService.Key));
        Assert.Null(h.World.Find("ConsentForm"));
        Assert.Equal("MainMenu", h.Run.SceneName);
    }

    /// <summary>Both forms used to come up with ALLOW selected, even over a stored DON'T ALLOW: one Enter allowed adverts.</summary>
    [Theory]
    [InlineData(null, "ConsentForm", "button DON'T ALLOW")]
    [InlineData(ConsentService.Refused, "PrivacyOptionsForm", "button DON'T ALLOW")]
    [InlineData(ConsentService.Allowed, "PrivacyOptionsForm", "button ALLOW")]
    public void A_form_comes_up_with_the_stored_answer_selected_else_dont_allow(int? stored, string form, string selected)
    {
        var prefs = new InMemoryPreferenceStore();
        // With null nothing is written, which differs from a stored refusal: only then does the
        // question come up by itself.
        if (stored is { } answer) prefs.SetInt(ConsentService.Key, answer);
        var h = Open(prefs);
        // Once an answer is stored no form opens on its own, so the options form has to be asked
        // for.
        if (form == "PrivacyOptionsForm") Consent(h).ShowPrivacyOptionsForm();
        h.RunFrames(1);
        Assert.NotNull(h.World.Find(form));
        Assert.Equal(selected, h.Run.Buttons.Focused.GameObject.Name);
        // Enter gives the selected answer, so a stored answer stays as it was, and with none
        // stored the result is Refused.
        h.PressKey(Key.Enter);
        h.RunFrames(1);
        Assert.Equal(selected == "button ALLOW" ? ConsentService.Allowed : ConsentService.Refused, prefs.GetInt(ConsentService.Key));
    }

    [Fact]
    public void The_privacy_options_show_the_answer_change_it_and_close_with_escape()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt(ConsentService.Key, ConsentService.Allowed);
        var h = Open(prefs);
        Consent(h).ShowPrivacyOptionsForm();
        // Read before any frame is run: the line is logged within the call itself.
        Assert.Equal("INFO Showing privacy options form.", h.Log.Lines[^1]);
        var form = h.World.Find("PrivacyOptionsForm");
        Assert.Equal("ALLOWED", form.Transform.Find("form").Find("line2").GameObject.GetComponent<TextLabel>().Text);

        h.Click("button DON'T ALLOW");
        h.RunFrames(1);
        Assert.False(form.IsInScene);
        Assert.Equal(ConsentService.Refused, prefs.GetInt(ConsentService.Key));

        Consent(h).ShowPrivacyOptionsForm();
        // The first form has left the scene, so the new one must be looked up again. Escape must
        // close it and leave the refusal from the click above in place.
        form = h.World.Find("PrivacyOptionsForm");
        h.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.False(form.IsInScene);
        Assert.Equal(ConsentService.Refused, prefs.GetInt(ConsentService.Key));
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void Asking_for_the_privacy_options_over_the_open_question_logs_the_error_and_keeps_the_question()
    {
        var h = Open();
        Consent(h).ShowPrivacyOptionsForm();
        h.RunFrames(1);
        Assert.Equal("ERROR Error showing privacy options form with error: a consent form is already on screen", h.Log.Lines[^1]);
        // Counts both names together, so an options form added beside the question would fail
        // here.
        Assert.Single(h.World.Objects, o => o.Name is "ConsentForm" or "PrivacyOptionsForm");
    }

    /// <summary>A consent service that answers with the errors it is given.</summary>
    private sealed class FailingConsent(GameRun run, string updateError, string formError) : IConsentService
    {
        public int FormsAsked;

        /// <summary>
        /// Posts the answer to the main thread instead of calling back at once. A null updateError
        /// is reported as a null error, which stands for success and leads on to the form.
        /// </summary>
        public void Update(ConsentRequestParameters parameters, Action<FormError> onUpdated) =>
            run.MainThread.Post(() => onUpdated(updateError == null ? null : new FormError(updateError)));

        /// <summary>
        /// Reports an error whenever it is reached; in the row where formError is null the update
        /// has failed first, and FormsAsked stays 0.
        /// </summary>
        public void LoadAndShowConsentFormIfRequired(Action<FormError> onDismissed)
        {
            FormsAsked++;
            run.MainThread.Post(() => onDismissed(new FormError(formError)));
        }

        public void ShowPrivacyOptionsForm(Action<FormError> onDismissed) => onDismissed?.Invoke(null);
    }

    [Theory]
    [InlineData(null, "the form could not be loaded", 1)]
    [InlineData("the consent information could not be updated", null, 0)]
    public void An_update_or_form_error_is_logged_as_an_error_and_an_update_error_asks_for_no_form(string updateError, string formError, int formsAsked)
    {
        FailingConsent service = null;
        // Caught from inside the factory, since the service comes into being only while Open
        // builds the host.
        var h = Open(consent: run => service = new FailingConsent(run, updateError, formError));
        // Compares the whole log, so a second error or a stray line fails too. With updateError
        // null, the one line is "ERROR the form could not be loaded".
        Assert.Equal(["ERROR " + (updateError ?? formError)], h.Log.Lines);
        Assert.Equal(formsAsked, service.FormsAsked);
    }
}
