/*
 * Shows one of three legal texts behind a row of tabs, with an optional button to accept them.
 * Setup decides which tabs and buttons are visible, and SetTab swaps the text, both for a caller
 * and for a click on a tab. Both the accept and the close button end in Close, but only the first
 * sets Accept, which tells the two apart afterwards.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Home;

/// <summary>The legal texts, to read or to accept.</summary>
public sealed partial class ServiceWindow : WindowBase
{
    private UIButton acceptButton = null!;
    private UIButton closeButton = null!;
    private UIScrollView scrollView = null!;
    private UIText contentText = null!;
    private UIButton termsOfServiceTab = null!;
    private UIButton privacyPolicyTab = null!;
    private UIButton licenseTab = null!;
    private string licenseTextAsset = null!;
    /// <summary>
    /// Starts as None, the enum's zero value, so the first real tab always differs from it.
    /// </summary>
    private Tab current;
    private bool initialized;

    public enum Tab
    {
        None,
        TermsOfService,
        PrivacyPolicy,
        License,
    }

    /// <summary>Whether the accept button closed the window.</summary>
    public bool Accept { get; private set; }

    /// <param name="confirm">Whether to offer the accept button.</param>
    public void Setup(Tab[] tabs, bool confirm)
    {
        // Only shows and hides: no tab is chosen here, so the text stays as it was until SetTab is
        // called.
        acceptButton.Owner.SetActive(confirm);
        termsOfServiceTab.Owner.SetActive(tabs.Contains(Tab.TermsOfService));
        privacyPolicyTab.Owner.SetActive(tabs.Contains(Tab.PrivacyPolicy));
        licenseTab.Owner.SetActive(tabs.Contains(Tab.License));
    }

    public void SetTab(Tab tab)
    {
        // Leaves the reader's scroll position alone and plays no sound when the tab is already
        // open.
        if (tab == current)
        {
            return;
        }

        // The open tab's own button goes dead: for License the three values are true, true, false.
        termsOfServiceTab.interactable = tab != Tab.TermsOfService;
        privacyPolicyTab.interactable = tab != Tab.PrivacyPolicy;
        licenseTab.interactable = tab != Tab.License;

        var lineEnd = Environment.NewLine;
        contentText.text = lineEnd + TextOf(tab) + lineEnd + lineEnd;
        scrollView.ResetPosition();
        current = tab;
        if (tab != Tab.None)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }
    }

    protected override Task Prepare()
    {
        Initialize();
        // Clears the answer of an earlier opening, which would otherwise still read as accepted.
        Accept = false;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The iOS arm has to come before the plain one, which takes every other system: Windows, too,
    /// gets the Android text.
    /// </summary>
    private string TextOf(Tab tab) => tab switch
    {
        Tab.TermsOfService when OperatingSystem.IsIOS() => TextData.Get(TextData.Home.TermsOfService_Contents_iOS),
        Tab.TermsOfService => TextData.Get(TextData.Home.TermsOfService_Contents_Android),
        Tab.PrivacyPolicy => TextData.Get(TextData.Home.PrivacyPolicy_Contents),
        Tab.License => licenseTextAsset,
        _ => "",
    };

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        acceptButton.OnClick(AcceptAndClose);
        closeButton.OnClick(() => Close(blockInput: true));
        termsOfServiceTab.OnClick(() => SetTab(Tab.TermsOfService));
        privacyPolicyTab.OnClick(() => SetTab(Tab.PrivacyPolicy));
        licenseTab.OnClick(() => SetTab(Tab.License));

        initialized = true;
    }

    private void AcceptAndClose()
    {
        // Set before Close, so that code waiting for the window to close finds the answer in
        // place.
        Accept = true;
        Close(blockInput: true).Forget(this);
    }
}
