using Swarmline.Game.Autoplay;

namespace Swarmline.Balance;

/// <summary>One game of a report: the level line the built-in player printed and what it says.</summary>
/// <param name="Line">The line as <c>--levels</c> prints it; none when the game did not end in time.</param>
/// <param name="Result">The line read back, so the table is made from exactly what the line says.</param>
/// <param name="Unfinished">The game was stopped before the level ended; it counts as lost.</param>
/// <param name="Exceptions">Exceptions the game logged.</param>
/// <param name="Errors">Errors the game logged, exceptions included.</param>
public sealed record RunOutcome(BalanceJob Job, string? Line, LevelResult Result, bool Unfinished, int Exceptions, int Errors);
