namespace Verdanta.Tutorial;

// The slide at the foot of the screen: what to do next, and how far the coins reach towards it.
public sealed partial class TutorialManager
{
    public Node TutorialDescriptionContainer = null!;
    public Label TutorialDescription = null!;
    public Node MessageSpeaker = null!;
    public Slider SavingsBar = null!;

    private const string OwnMessage = "Message";

    private readonly List<SelfDisposableLock> mMessageKeptAway = [];
    private bool mHasMessage;

    /// <summary>Which of the lesson's lines its message shows.</summary>
    private string mLine = OwnMessage;
    private Currency mSavingsGoal;

    private (object? Target, string? Text) UpdateMessage(string? message)
    {
        if (message.IsNullOrEmpty() || mLocalizationManager.Resolve(message) is not [not '!', ..] text)
            return default;

        var parameters = LocalizedTextParameters.Create(message);
        object? target = null;
        foreach (var (key, value) in TutorialElements.Where(element => text.Contains(element.Key)))
        {
            var shown = value is long coins ? ((Currency)coins).ToString(true) : $"{value}";
            text = text.Replace($"{{{key}}}", shown);
            parameters.SetParameter(key, shown);
            target = value;
        }
        (mHasMessage, mLine) = (true, OwnMessage);
        ShowSavingsFor(Currency.ZERO);
        TutorialDescription.SetLocalText(parameters);
        if (Step > TutorialSteps.Show_WelcomePopup)
            mSoundManager.TriggerEvent("OnTutorialStepComplete");
        return (target, text);
    }

    // Only a claim ends the lesson of the daily reward, and a claim needs the server.
    private IEnumerator<WaitFor> ExplainWhileOffline()
    {
        while (true)
        {
            yield return WaitFor.Condition(() => !TimeManager.IsOnlineAndSynced);
            Say("Offline");
            yield return WaitFor.Condition(() => TimeManager.IsOnlineAndSynced);
            Say(OwnMessage);
        }
    }

    /// <summary>
    /// Shows another of the lesson's lines in its message, or its own message again, where what the screen allows has
    /// changed under the words. Only a message without figures has other lines.
    /// </summary>
    private void Say(string line)
    {
        if (line == mLine || !mHasMessage)
            return;
        mLine = line;
        TutorialDescription.SetLocalText($"[#Tutorial.{Step:d}.{line}]");
    }

    /// <summary>Takes the lesson's message away until the next lesson brings its own.</summary>
    private void HideMessage() => TutorialDescriptionContainer.SetActive(mHasMessage = false);

    /// <summary>Keeps the lesson's message out of sight until the result is disposed. The lesson keeps it meanwhile.</summary>
    public IDisposable KeepMessageAway()
    {
        var away = new SelfDisposableLock();
        away.DisposeCallBack = () => mMessageKeptAway.Remove(away);
        mMessageKeptAway.Add(away);
        return away;
    }

    /// <summary>Where the lesson's message and Barnaby beside it lie in the world, while they are in sight.</summary>
    public IEnumerable<Bounds> MessageInSight()
    {
        if (!TutorialDescriptionContainer.IsActiveInTree)
            yield break;
        yield return TutorialDescriptionContainer.WorldRect;
        if (MessageSpeaker.IsActiveInTree)
            yield return MessageSpeaker.WorldRect;
    }

    private bool IsLessonShown =>
        mHasMessage && Step is > TutorialSteps.Show_WelcomePopup and < TutorialSteps.Completed;

    private void ShowSavingsFor(Currency goal) => SavingsBar.Node.SetActive((mSavingsGoal = goal) > Currency.ZERO);

    // A lesson's message is up from the moment the lesson shows it until it is taken away, and stays in sight in the shop
    // and during a dialogue, so that the player keeps it while choosing. Visiting, the watering slide, the band's
    // countdown and whoever asks for it to be kept away only keep it out of sight for their while. Past the lessons it is
    // left as it is.
    private void RefreshMessage()
    {
        TutorialDescriptionContainer.SetActive(
            (IsLessonShown || TutorialDescriptionContainer.IsActive)
                && !mLocationManager.IsVisiting
                && !Controllers.WateringModeSlideComponent.Node.IsActive
                && !IsMusicBoostActive
                && mMessageKeptAway.Count == 0
        );
        if (SavingsBar.Node.IsActiveInTree)
            SavingsBar.Value = Farm.Money.Value.Covers(mSavingsGoal) ? 1 : (Farm.Money.Value / mSavingsGoal).ToFloat();
    }
}
