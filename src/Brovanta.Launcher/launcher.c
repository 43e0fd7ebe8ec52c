// Brovanta.exe on Windows. It runs the game on the runtime that stands beside it, in this same process. Copied out of its
// folder alone, as a player might copy it to the desktop, it says so in a window: the runtime's own start would stop
// without a word, since a windowed program has no console to tell.
#include <windows.h>

typedef int (*RunGame)(int count, const wchar_t **arguments, const wchar_t *program, const wchar_t *runtime, const wchar_t *game);
typedef void (*Writer)(const wchar_t *message);
typedef Writer (*SetWriter)(Writer writer);

static const wchar_t Title[] = L"Brovanta cannot start";
static const wchar_t Missing[] =
    L"The game's files are missing. Brovanta.exe needs the files and folders that came with it: unzip the whole folder, "
    L"keep its files together, and start Brovanta.exe from there.";

// What the game cannot start or draw without: the game and its runtime, the native libraries, the page host, the fonts.
static const wchar_t *const Needed[] = {
    L"Brovanta.dll", L"Brovanta.runtimeconfig.json", L"Brovanta.deps.json", L"hostfxr.dll", L"hostpolicy.dll",
    L"coreclr.dll", L"System.Private.CoreLib.dll", L"SDL3.dll", L"libSkiaSharp.dll", L"libHarfBuzzSharp.dll",
    L"e_sqlite3.dll", L"Brovanta.PageHost.exe", L"fonts",
};

// The runtime's own complaint, for a folder that is whole but damaged.
static wchar_t complaint[4096];

static void Note(const wchar_t *message)
{
    size_t length = lstrlenW(complaint);
    if (length + lstrlenW(message) + 2 < sizeof complaint / sizeof *complaint) {
        if (length > 0) lstrcatW(complaint, L"\n");
        lstrcatW(complaint, message);
    }
}

// Says it on standard error too, for a start from a console that keeps it, and waits until the player closes the window.
static int Fail(const wchar_t *message)
{
    HANDLE error = GetStdHandle(STD_ERROR_HANDLE);
    char text[8192];
    int length = WideCharToMultiByte(CP_UTF8, 0, message, -1, text, sizeof text - 1, NULL, NULL);
    DWORD written;
    if (error != NULL && error != INVALID_HANDLE_VALUE && length > 1) {
        text[length - 1] = '\n';
        WriteFile(error, text, (DWORD)length, &written, NULL);
    }
    MessageBoxW(NULL, message, Title, MB_OK | MB_ICONERROR);
    return 1;
}

// The file of the given name beside the program, in path, which holds size characters; whether it is there.
static int Beside(wchar_t *path, size_t size, const wchar_t *folder, const wchar_t *name)
{
    if ((size_t)lstrlenW(folder) + lstrlenW(name) + 1 > size) return 0;
    lstrcpyW(path, folder);
    lstrcatW(path, name);
    return GetFileAttributesW(path) != INVALID_FILE_ATTRIBUTES;
}

// A windowed program all the same: its arguments come as the runtime's own launcher has them.
int wmain(int count, wchar_t **arguments)
{
    static wchar_t program[32768], folder[32768], path[32768], game[32768];
    DWORD length = GetModuleFileNameW(NULL, program, sizeof program / sizeof *program);
    if (length == 0 || length >= sizeof program / sizeof *program) return Fail(Missing);
    lstrcpyW(folder, program);
    wchar_t *end = folder + lstrlenW(folder);
    while (end > folder && end[-1] != L'\\' && end[-1] != L'/') end--;
    *end = 0;

    for (size_t i = 0; i < sizeof Needed / sizeof *Needed; i++)
        if (!Beside(path, sizeof path / sizeof *path, folder, Needed[i])) return Fail(Missing);
    Beside(game, sizeof game / sizeof *game, folder, L"Brovanta.dll");
    Beside(path, sizeof path / sizeof *path, folder, L"hostfxr.dll");

    // The runtime's own entry, as its launcher calls it: the program, the runtime's folder, the game.
    HMODULE host = LoadLibraryExW(path, NULL, LOAD_WITH_ALTERED_SEARCH_PATH);
    RunGame run = host ? (RunGame)(void (*)(void))GetProcAddress(host, "hostfxr_main_startupinfo") : NULL;
    SetWriter set = host ? (SetWriter)(void (*)(void))GetProcAddress(host, "hostfxr_set_error_writer") : NULL;
    if (run == NULL) return Fail(Missing);
    if (set != NULL) set(Note);

    int code = run(count, (const wchar_t **)arguments, program, folder, game);
    // The runtime's own failures have codes of their own, 0x8000 8000 and above; the game's are small.
    if ((unsigned)code >= 0x80008000u && (unsigned)code <= 0x80008fffu) {
        if (set != NULL) set(NULL);
        Fail(complaint[0] ? complaint : Missing);
    }
    return code;
}
