using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The simpler terms gate of the start-up scene: answered once, then it moves straight on to the next scene.</summary>
public sealed class UserConsentManager : Component
{
    /// <summary>Real seconds before the next scene loads.</summary>
    public const float GoOnDelay = 1f;

    /// <summary>The terms panel.</summary>
    public GameObject? TermsPanel;

    /// <summary>The answer.</summary>
    public bool userConsent;

    /// <summary>Accepts the terms.</summary>
    public void OnClickYes() => Answer(true);

    /// <summary>Declines the terms.</summary>
    public void OnClickNo() => Answer(false);

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.TermsShown, 0) != 0)
        {
            userConsent = PlayerPrefs.GetInt(PrefKeys.UserConsent, 0) == 1;
            StartCoroutine(GoOn());
        }
        else
        {
            TermsPanel?.SetActive(true);
        }
    }

    private void Answer(bool yes)
    {
        PlayerPrefs.SetInt(PrefKeys.UserConsent, yes ? 1 : 0);
        PlayerPrefs.SetInt(PrefKeys.TermsShown, 1);
        userConsent = yes;
        TermsPanel?.SetActive(false);
        StartCoroutine(GoOn());
    }

    private IEnumerator GoOn()
    {
        yield return new WaitForSecondsRealtime(GoOnDelay);
        if (SceneManager.GetActiveScene().BuildIndex == 0)
        {
            SceneManager.LoadScene(1);
        }
    }
}
