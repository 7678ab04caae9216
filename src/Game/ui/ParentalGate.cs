using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Stands before every web link and everything meant for parents: a sum written in words ("seven
/// plus five") that a grown-up answers on big number buttons. A right answer opens the link or runs
/// what waits behind the gate; a wrong one, or the close button, closes the gate and opens nothing.
/// Every asking draws a new sum.
/// </summary>
public sealed class ParentalGate : PopupController
{
    /// <summary>The question.</summary>
    public UiText? questionText;

    /// <summary>The digits typed so far.</summary>
    public UiText? answerText;

    /// <summary>The ten number buttons, 0 to 9 in order.</summary>
    public Button[] numberButtons = [];

    /// <summary>The button that leaves without answering.</summary>
    public Button? closeButton;

    /// <summary>The first term of the sum.</summary>
    public int first;

    /// <summary>The second term of the sum.</summary>
    public int second;

    /// <summary>The digits typed so far.</summary>
    public string typed = "";

    /// <summary>The link key waiting for the answer; none while the gate is closed.</summary>
    public string? pendingLink;

    /// <summary>What runs after the right answer instead of a link; none while the gate is closed.</summary>
    public Action? pendingAction;

    /// <summary>True while the gate waits for an answer.</summary>
    public bool IsAsking => pendingLink is not null || pendingAction is not null;

    /// <summary>The answer the gate waits for.</summary>
    public int Answer => first + second;

    /// <summary>Binds the buttons.</summary>
    protected override void OnStart()
    {
        for (int digit = 0; digit < numberButtons.Length; digit++)
        {
            int value = digit;
            numberButtons[digit].OnClick.AddListener(() => Press(value));
        }
        closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Draws a new sum and shows the gate for the link of a key.</summary>
    public void Ask(string linkKey)
    {
        pendingAction = null;
        pendingLink = linkKey;
        DrawSum();
    }

    /// <summary>Draws a new sum and shows the gate; the right answer runs <paramref name="onPass"/>.</summary>
    public void AskFor(Action onPass)
    {
        pendingLink = null;
        pendingAction = onPass;
        DrawSum();
    }

    private void DrawSum()
    {
        first = Chance.Range(3, 10);
        second = Chance.Range(3, 10);
        typed = "";
        var table = LocalizationTable.Of(GameObject.Runtime);
        if (questionText is not null) questionText.Text = Question(table, first, second, Application.SystemLanguage);
        if (answerText is not null) answerText.Text = "";
        ShowPopup(0);
    }

    /// <summary>The sum in words in a language, e.g. "How much is seven plus five?".</summary>
    public static string Question(LocalizationTable table, int first, int second, string language)
    {
        string sum = $"{table.Get($"ID_NUMBER_{first}", language)} {table.Get("ID_GATE_PLUS", language)} {table.Get($"ID_NUMBER_{second}", language)}";
        return table.Get("ID_GATE_QUESTION", language).Replace("{0}", sum, StringComparison.Ordinal);
    }

    /// <summary>Takes one digit; once as many digits as the answer has are in, checks them.</summary>
    public void Press(int digit)
    {
        if (!IsAsking) return;
        typed += digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (answerText is not null) answerText.Text = typed;
        string answer = Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (typed.Length < answer.Length) return;
        bool right = typed == answer;
        string? link = pendingLink;
        var action = pendingAction;
        Close();
        if (!right) return;
        if (action is not null)
        {
            action();
            return;
        }
        if (link is null) return;
        var url = GameLinks.Of(GameObject.Runtime).Get(link);
        if (url is not null) Application.OpenUrl(url);
    }

    /// <summary>Closes the gate; nothing opens.</summary>
    public void Close()
    {
        pendingLink = null;
        pendingAction = null;
        typed = "";
        HidePopup();
    }
}
