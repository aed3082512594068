using System;

/// <summary>A board text that cannot be read: the reason, and the row and column where it was found, when known.</summary>
public sealed class BoardTextException : FormatException
{
    public BoardTextException(string reason, int? row = null, int? column = null)
        : base(Place("board", row, column) + reason)
    {
        Reason = reason;
        Row = row;
        Column = column;
    }

    public string Reason { get; }

    public int? Row { get; }

    public int? Column { get; }

    /// <summary>The message with the place named after <paramref name="where"/>: "next, column 2: …", "board row 3, column 5: …".</summary>
    public string At(string where) => Place(where, Row, Column) + Reason;

    private static string Place(string where, int? row, int? column) =>
        where + (row is { } r ? $" row {r}" : "") + (column is { } c ? $", column {c}" : "") + ": ";
}
