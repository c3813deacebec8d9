namespace Carrom.Game.Forms;

/// <summary>Tells the form that was opened under a serial id which form it is.</summary>
public sealed record UIChangeEventData(UIFormId UIFormId, int? SerialId);
