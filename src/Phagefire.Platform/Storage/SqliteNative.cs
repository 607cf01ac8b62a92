using System.Runtime.InteropServices;
using System.Text;

namespace Phagefire.Platform;

/// <summary>
/// The SQLite calls the save makes, into the library the SQLite package ships (found through the
/// app's deps.json, as the driver's own provider finds it). Every argument is a number or a pointer:
/// a call that passes a handle object or a string needs a marshalling stub, which the runtime makes
/// and compiles at the first call, on the start's path; these are compiled ahead of time instead.
/// </summary>
internal static unsafe class SqliteNative
{
    private const string Library = "e_sqlite3";

    /// <summary>Tells <see cref="BindText16"/> to copy the text, which is pinned only for the call.</summary>
    public const nint Transient = -1;

    /// <summary>The UTF-8 bytes of <paramref name="text"/> and the zero that ends them, as the calls take text.</summary>
    public static byte[] Utf8Z(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    [DllImport(Library, EntryPoint = "sqlite3_open_v2", ExactSpelling = true)]
    public static extern int OpenV2(byte* utf8Path, nint* db, int flags, byte* vfs);

    [DllImport(Library, EntryPoint = "sqlite3_close_v2", ExactSpelling = true)]
    public static extern int CloseV2(nint db);

    [DllImport(Library, EntryPoint = "sqlite3_busy_timeout", ExactSpelling = true)]
    public static extern int BusyTimeout(nint db, int milliseconds);

    [DllImport(Library, EntryPoint = "sqlite3_errmsg", ExactSpelling = true)]
    public static extern byte* ErrMsg(nint db);

    [DllImport(Library, EntryPoint = "sqlite3_extended_errcode", ExactSpelling = true)]
    public static extern int ExtendedErrCode(nint db);

    [DllImport(Library, EntryPoint = "sqlite3_prepare_v2", ExactSpelling = true)]
    public static extern int PrepareV2(nint db, byte* utf8Sql, int bytes, nint* statement, byte** tail);

    [DllImport(Library, EntryPoint = "sqlite3_step", ExactSpelling = true)]
    public static extern int Step(nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_reset", ExactSpelling = true)]
    public static extern int Reset(nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_finalize", ExactSpelling = true)]
    public static extern int Finalize(nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_column_type", ExactSpelling = true)]
    public static extern int ColumnType(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_int64", ExactSpelling = true)]
    public static extern long ColumnInt64(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_double", ExactSpelling = true)]
    public static extern double ColumnDouble(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_text", ExactSpelling = true)]
    public static extern byte* ColumnText(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_blob", ExactSpelling = true)]
    public static extern byte* ColumnBlob(nint statement, int column);

    /// <summary>The length of the value that <see cref="ColumnText"/> or <see cref="ColumnBlob"/> gave just before.</summary>
    [DllImport(Library, EntryPoint = "sqlite3_column_bytes", ExactSpelling = true)]
    public static extern int ColumnBytes(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_bind_parameter_index", ExactSpelling = true)]
    public static extern int BindParameterIndex(nint statement, byte* utf8Name);

    [DllImport(Library, EntryPoint = "sqlite3_bind_text16", ExactSpelling = true)]
    public static extern int BindText16(nint statement, int index, char* text, int bytes, nint destructor);

    [DllImport(Library, EntryPoint = "sqlite3_bind_int64", ExactSpelling = true)]
    public static extern int BindInt64(nint statement, int index, long value);

    [DllImport(Library, EntryPoint = "sqlite3_bind_double", ExactSpelling = true)]
    public static extern int BindDouble(nint statement, int index, double value);
}
