using System.Text;

namespace Phagefire.Platform;

/// <summary>A statement prepared on a <see cref="SqliteFile"/>; disposing it finalizes it, before the file closes.</summary>
internal sealed unsafe class SqliteStatement : IDisposable
{
    private readonly SqliteFile _file;
    private nint _statement;

    public SqliteStatement(SqliteFile file, nint statement)
    {
        _file = file;
        _statement = statement;
    }

    /// <summary>Steps the statement: true on a row, false once it is done.</summary>
    public bool Step() => SqliteNative.Step(_statement) switch
    {
        SqliteCodes.Row => true,
        SqliteCodes.Done => false,
        var rc => throw _file.Failure(rc),
    };

    /// <summary>Steps the statement for a clean-up, whose own failure would only hide the one being reported.</summary>
    public void StepIgnoringFailure() => _ = SqliteNative.Step(_statement);

    /// <summary>Makes the statement ready to run again from its start; its bound values stay.</summary>
    public void Reset() => _ = SqliteNative.Reset(_statement); // it repeats the failure Step already reported

    /// <summary>A column of the current row as its storage class holds it, as the driver gave it too.</summary>
    public object Value(int column) => SqliteNative.ColumnType(_statement, column) switch
    {
        SqliteCodes.Integer => SqliteNative.ColumnInt64(_statement, column),
        SqliteCodes.Float => SqliteNative.ColumnDouble(_statement, column),
        SqliteCodes.Text => Text(column),
        SqliteCodes.Blob => Blob(column),
        _ => DBNull.Value,
    };

    public string Text(int column)
    {
        // The pointer first, then the length: asking for the text may convert the value.
        var utf8 = SqliteNative.ColumnText(_statement, column);
        return Encoding.UTF8.GetString(new ReadOnlySpan<byte>(utf8, SqliteNative.ColumnBytes(_statement, column)));
    }

    private byte[] Blob(int column)
    {
        var bytes = SqliteNative.ColumnBlob(_statement, column);
        return new ReadOnlySpan<byte>(bytes, SqliteNative.ColumnBytes(_statement, column)).ToArray();
    }

    /// <summary>The index that the Bind calls take for the parameter named <paramref name="name"/>, such as "$key".</summary>
    public int ParameterIndex(string name)
    {
        fixed (byte* utf8Name = SqliteNative.Utf8Z(name)) return SqliteNative.BindParameterIndex(_statement, utf8Name);
    }

    public void Bind(int index, string text)
    {
        // Pinned for the call only, which SQLite's copy of the text allows; nothing is allocated.
        fixed (char* chars = text) Check(SqliteNative.BindText16(_statement, index, chars, text.Length * sizeof(char), SqliteNative.Transient));
    }

    public void Bind(int index, long value) => Check(SqliteNative.BindInt64(_statement, index, value));

    public void Bind(int index, double value) => Check(SqliteNative.BindDouble(_statement, index, value));

    private void Check(int rc)
    {
        if (rc != SqliteCodes.Ok) throw _file.Failure(rc);
    }

    public void Dispose()
    {
        // As with Reset, what it returns is the failure Step already reported.
        _ = SqliteNative.Finalize(_statement);
        _statement = 0;
    }
}
