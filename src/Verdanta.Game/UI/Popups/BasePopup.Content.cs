namespace Verdanta.UI;

// What a popup can do to its own buttons, texts and size.
public abstract partial class BasePopup
{
    private readonly List<ReversableDisabledButtonStateContainer> DisableButtonRevertable = [];
    private readonly Dictionary<string, string> ParameterizedValues = [];
    private readonly Dictionary<string, LocalizedTextParameters> ParameterizedTexts = [];
    private List<LocalizedText>? LocalizedTextFields;

    public PopupOverlayComponent? Overlay => Node.Find<PopupOverlayComponent>(includeInactive: true);

    protected virtual float MaxScale => 1;
    protected virtual Vector2 ScaleOffset => Vector2.Zero;

    /// <summary>Greys and blocks the buttons while a request runs, until <see cref="RestoreButtons"/> or the next show.</summary>
    public void DisableButtons()
    {
        RestoreButtons();
        foreach (var button in Node.FindAll<Button>().Where(button => button.Interactable))
            DisableButtonRevertable.Add(new(button));
    }

    public void RestoreButtons()
    {
        DisableButtonRevertable.ForEach(state => state.Dispose());
        DisableButtonRevertable.Clear();
    }

    public void SetDynamicTextParameter(string key, string value)
    {
        ParameterizedValues[key] = value;
        ParameterizedTexts.Remove(key);
    }

    /// <summary>A parameter that is a text of its own, which follows the language with the labels it is filled into.</summary>
    public void SetDynamicTextParameter(string key, LocalizedTextParameters value)
    {
        ParameterizedTexts[key] = value;
        ParameterizedValues.Remove(key);
    }

    /// <summary>Fills the parameters into every label of the popup.</summary>
    public void RefreshDynamicTextElements()
    {
        LocalizedTextFields ??= Node.FindAll<Label>(includeInactive: true)
            .ConvertAll(label => label.Node.Get<LocalizedText>() ?? label.Node.Add<LocalizedText>());
        foreach (var text in LocalizedTextFields)
            text.SetParameters(ParameterizedValues, ParameterizedTexts);
    }

    public void ScaleToScreenSizeHeight()
    {
        Layout.Refresh(Node);
        Container.Scaled(Math.Min(MaxScale, (Overlay?.Node ?? Node).Size.Y / (Container.Size.Y + ScaleOffset.Y)));
    }
}

/// <summary>Keeps a button disabled, with its labels dimmed, until disposed. A disabled button greys its own pictures.</summary>
public sealed class ReversableDisabledButtonStateContainer : IDisposable
{
    private readonly Button ButtonElement;
    private readonly List<ReversableDisabledTextState> TextElements;

    public ReversableDisabledButtonStateContainer(Button button)
    {
        ButtonElement = button;
        TextElements = button
            .Node.FindAll<Label>()
            .ConvertAll(label => new ReversableDisabledTextState(label, label.Tint));
        TextElements.ForEach(text => text.Element.Alpha = 0.5f);
        button.Interactable = false;
    }

    public void Dispose()
    {
        ButtonElement.Interactable = true;
        TextElements.ForEach(text => text.Element.Tint = text.Color);
    }

    private readonly record struct ReversableDisabledTextState(Label Element, Colour Color);
}
