/// <summary>When a modal screen comes up while another is shown.</summary>
public enum ModalTurn
{
    /// <summary>At once, on top: the screen answers what the player just did (a question, a price, a setting).</summary>
    Now,

    /// <summary>After every shown screen has closed: news of the game (a level reached, an illness found, a welcome).</summary>
    Wait,

    /// <summary>At once when it answers a tap of the player's, else in its turn: a message that comes either way.</summary>
    AnswerOrWait,
}
