/*
 * Pairs each notice as two fixed strings, the English first and the Vietnamese second, in
 * read-only fields that need no set-up or order of calls. Nothing here fills in the numbered
 * places: the code that shows a notice has to supply the values in the order {0}, {1}. Both
 * languages of a notice use the same places with the same meaning, so a place added, dropped or
 * renumbered in one string must change in the other too.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// What the window tells the player beside the scenes, when something around the game went wrong or
/// another copy was started: the same as the terminal and paddy.log say, in the player's words. The
/// numbered places take the folders and files named.
/// </summary>
public static class NoticeTexts
{
    /// <summary>
    /// Has a line break at the same point in both languages, so it takes two lines.
    /// WindowTexts.AlreadyOpen holds the same wording as strings of its own, which a change here
    /// does not reach.
    /// </summary>
    public static readonly Bilingual AlreadyOpen = new(
        "Paddy Defence is already open with this progress.\nCarry on in the other window; this one closes by itself.",
        "Giữ Ruộng Lúa đang mở với tiến độ này rồi.\nHãy chơi tiếp ở cửa sổ kia; cửa sổ này sẽ tự đóng.");

    public static readonly Bilingual OpenedAgain = new(
        "Paddy Defence was opened a second time: it goes on here, in this window.",
        "Giữ Ruộng Lúa vừa được mở thêm một lần nữa: trò chơi vẫn tiếp tục ở đây, trong cửa sổ này.");

    /// <summary>
    /// Has no numbered place, because in this case there is no folder to name.
    /// </summary>
    public static readonly Bilingual NotSavingNowhere = new(
        "Progress is not being saved: there is no folder to keep it in. What you win now is lost when the game closes.",
        "Tiến độ không được lưu: không có thư mục nào để giữ tiến độ. Những gì bạn đạt được bây giờ sẽ mất khi đóng trò chơi.");

    public static readonly Bilingual NotSavingFolder = new(
        "Progress is not being saved: the game cannot write in {0}. What you win now is lost when the game closes.",
        "Tiến độ không được lưu: trò chơi không ghi được vào {0}. Những gì bạn đạt được bây giờ sẽ mất khi đóng trò chơi.");

    /// <summary>
    /// Here {0} is the path that turned out not to be a plain file, where NotSavingFolder names a
    /// place that refuses writing.
    /// </summary>
    public static readonly Bilingual NotSavingLock = new(
        "Progress is not being saved: {0} is no plain file. What you win now is lost when the game closes.",
        "Tiến độ không được lưu: {0} không phải là một tệp bình thường. Những gì bạn đạt được bây giờ sẽ mất khi đóng trò chơi.");

    /// <summary>
    /// The order of the values matters: {0} is where progress is kept now, {1} the place that could
    /// not be written. Swapped, the notice would send the player to the wrong folder.
    /// </summary>
    public static readonly Bilingual KeptElsewhere = new(
        "Progress is kept in {0} for now: the game cannot write in {1}.",
        "Tạm thời tiến độ được giữ trong {0}: trò chơi không ghi được vào {1}.");

    public static readonly Bilingual CannotSave = new(
        "Progress could not be saved in {0}; the game plays on without saving it.",
        "Không lưu được tiến độ vào {0}; trò chơi vẫn chơi tiếp nhưng không lưu.");

    public static readonly Bilingual ProgressRestored = new(
        "Your saved progress was damaged: it was brought back from the copy kept before the last save.",
        "Tiến độ đã lưu bị hỏng: đã khôi phục từ bản sao được giữ trước lần lưu cuối.");

    /// <summary>
    /// Nothing was recovered in this case, unlike ProgressRestored, where a copy was used, and
    /// ProgressPartly, where just some entries were dropped.
    /// </summary>
    public static readonly Bilingual ProgressAfresh = new(
        "Your saved progress could not be read, so the game starts afresh.",
        "Không đọc được tiến độ đã lưu nên trò chơi bắt đầu lại từ đầu.");

    public static readonly Bilingual ProgressPartly = new(
        "Some saved settings could not be used and were left out; the rest of your progress was loaded.",
        "Một vài mục đã lưu không dùng được nên bị bỏ qua; phần còn lại của tiến độ đã được nạp.");

    /// <summary>
    /// For progress that was readable but too high: it is cut down to what the game has, not
    /// discarded.
    /// </summary>
    public static readonly Bilingual ProgressClamped = new(
        "Your saved progress went beyond this game's levels or plants; it is played as far as they go.",
        "Tiến độ đã lưu vượt quá số màn chơi hoặc cây của trò chơi này; trò chơi dùng mức cao nhất có thể.");

    public static readonly Bilingual ReplayNotSaved = new(
        "A battle's replay could not be saved in {0}; the game plays on.",
        "Không lưu được bản xem lại trận đấu vào {0}; trò chơi vẫn tiếp tục.");

    public static readonly Bilingual NoSound = new(
        "No sound device was found, so the game plays silently.",
        "Không tìm thấy thiết bị âm thanh nên trò chơi chạy không có tiếng.");

    public static readonly Bilingual FontRefused = new(
        "The font {0} cannot be used, so the texts are drawn with the game's own.",
        "Không dùng được phông chữ {0} nên chữ được vẽ bằng phông chữ riêng của trò chơi.");

    // Only ever drawn with the plain built-in font, which has no Vietnamese letters: written without them.
    public static readonly Bilingual FontBroken = new(
        "The font could not be loaded: the texts are drawn with a plain one that has no Vietnamese letters.",
        "Khong tai duoc phong chu: chu duoc ve bang phong chu don gian, khong co dau tieng Viet.");

    /// <summary>
    /// Here {0} is a number and {1} the folder: with 50 and mods it reads "Only the first 50
    /// campaigns in mods are read."
    /// </summary>
    public static readonly Bilingual ModsCut = new(
        "Only the first {0} campaigns in {1} are read.",
        "Chỉ {0} chiến dịch đầu tiên trong {1} được đọc.");
}
