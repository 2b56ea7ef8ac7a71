/*
 * Holds the state and the action of one entry on the debug panel. Caption and colours are
 * reactive, so the button that DebugController.Add builds follows them, and RefreshLayout, called
 * by the controller in each frame, pulls new values from the providers. A press reaches
 * SendCallBack, which runs the action and reports it to analytics.
 */
namespace Verdanta.Scene;

/// <summary>One button, or a separator, of the <see cref="DebugController"/>.</summary>
public sealed class DebugOption
{
    public DebugOption(
        string caption = "",
        Func<string>? captionProvider = null,
        Vector2 position = default,
        bool isSeprator = false,
        Colour? color = null,
        Colour? textColor = null,
        Action? callBack = null,
        Func<IDebugButtonResponse>? callBackWithResponse = null,
        Action<DebugOption>? callBackWithOption = null,
        Func<Colour>? colorProvider = null
    )
    {
        Caption = new(caption);
        Color = new(color ?? DebugController.DEFAULT_BACKGROUND_COLOR);
        TextColor = new(textColor ?? DebugController.DEFAULT_FOREGROUND_COLOR);
        (CaptionProvider, ColorProvider, Position, IsSeprator) = (captionProvider, colorProvider, position, isSeprator);
        // The callback that takes the option wins when both are given.
        CallBack = callBackWithOption is null ? callBack : () => callBackWithOption(this);
        CallBackWithResponse = callBackWithResponse;
        // Asks the providers at once, because the controller files the option under its caption
        // when it is added.
        RefreshLayout();
    }

    public Node? Button { get; internal set; }
    /// <summary>
    /// Null until DebugController.Add sets it.
    /// </summary>
    public DebugController? Controller { get; internal set; }
    public ReactiveProperty<string> Caption { get; }
    public ReactiveProperty<Colour> Color { get; }
    public ReactiveProperty<Colour> TextColor { get; }
    public Func<string>? CaptionProvider { get; }
    public Func<Colour>? ColorProvider { get; }
    public Action? CallBack { get; private set; }
    public Func<IDebugButtonResponse>? CallBackWithResponse { get; }
    public Vector2 Position { get; private set; }
    public bool IsSeprator { get; private set; }
    public float Width => IsSeprator ? DebugController.SEPRATOR_WIDTH : DebugController.BUTTON_WIDTH;

    public void RefreshLayout()
    {
        // Without a provider, or when it returns null, the current caption stays.
        Caption.Value = CaptionProvider?.Invoke() ?? Caption.Value;
        Color.Value = ColorProvider?.Invoke() ?? Color.Value;
    }

    /// <summary>
    /// Called when an option with the same caption is added. Writing through the reactive
    /// properties updates the button already on the panel.
    /// </summary>
    public void Override(DebugOption other)
    {
        (Caption.Value, Color.Value, TextColor.Value) = (other.Caption.Value, other.Color.Value, other.TextColor.Value);
        (Position, IsSeprator, CallBack) = (other.Position, other.IsSeprator, other.CallBack);
    }

    /// <summary>
    /// A plain callback takes precedence over one with a response. The event is sent after the
    /// action, with the caption as it is by then; a null response sends nothing.
    /// </summary>
    public void SendCallBack()
    {
        if (CallBack is not null)
        {
            CallBack();
            Controller?.AnalyticsManager.SendDebugEvent(Caption.Value);
        }
        else if (CallBackWithResponse?.Invoke() is { } response)
        {
            Controller?.AnalyticsManager.SendDebugEvent(Caption.Value, response.Text);
        }
    }
}

/// <summary>What a debug button reports it has done.</summary>
public interface IDebugButtonResponse
{
    string Text { get; }
}

public sealed record DebugButtonCurrencyResponse(Currency? Value) : IDebugButtonResponse
{
    /// <summary>
    /// A missing value is reported as zero.
    /// </summary>
    public string Text => (Value ?? Currency.ZERO).ToString(true);
}

public sealed record DebugButtonTimeSpanResponse(double Seconds) : IDebugButtonResponse
{
    public string Text => TimeSpan.FromSeconds(Seconds).ToReadableString();
}
