/*
 * Holds two fixed messages, English first and Vietnamese second, with no numbered places, so they
 * can be shown as they stand.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Texts the desktop window shows outside the game's scenes.</summary>
public static class WindowTexts
{
    public static readonly Bilingual AlreadyOpen = new(
        "Paddy Defence is already open with this progress.\nCarry on in the other window; this one closes by itself.",
        "Giữ Ruộng Lúa đang mở với tiến độ này rồi.\nHãy chơi tiếp ở cửa sổ kia; cửa sổ này sẽ tự đóng.");

    /// <summary>
    /// Gives neither the folder nor the cause, and sends the player to the terminal for them.
    /// </summary>
    public static readonly Bilingual NotSaving = new(
        "Progress is not being saved: the data folder cannot be used. The terminal says why.",
        "Tiến độ không được lưu: không dùng được thư mục dữ liệu. Cửa sổ dòng lệnh ghi rõ lý do.");
}
