/*
 * Gives the code a fixed key for each text it shows: a caller names a constant,
 * LocailzationHelper.Localized hands its value to LocalizationManager.GetTextByTag, and the
 * wording in the current language comes back with its placeholders filled. Every value is the
 * constant's own name in lower case, which lets a key met in data be traced back here; as C#
 * allows no two members of one name, keeping to this also keeps the values distinct. The class has
 * no state and runs no code, so the groups and their order serve only the reader. Constants are
 * copied into the code that uses them when it is compiled, so after a value changes, separately
 * built callers must be rebuilt too.
 */
namespace Vesko.Localizetion;

/// <summary>The tags of every text that a player sees; known everywhere as <c>Tag</c>.</summary>
public static class LocalizationConst
{
    // Common words
    public const string OK = "ok";
    /// <summary>
    /// A tag is a key and not the wording. A label given the bare constant would show "yes" in
    /// every language without any error, which is easy to miss while testing in English; call
    /// Localized() on it to get the text.
    /// </summary>
    public const string YES = "yes";
    public const string CANCEL = "cancel";
    public const string CLOSE = "close";
    public const string CONFIRM = "confirm";
    public const string SAVE = "save";
    public const string SUBMIT = "submit";
    public const string NEXT = "next";
    public const string SKIP = "skip";
    public const string GOT_IT = "got_it";
    public const string NOT_NOW = "not_now";
    public const string NO_THANKS = "no_thanks";
    public const string OPEN = "open";
    public const string PLAY = "play";
    public const string ON = "on";
    public const string OFF = "off";
    public const string NEW = "new";
    public const string READY = "ready";
    public const string NOTICE = "notice";
    public const string THANKS = "thanks";
    public const string COMING_SOON = "coming_soon";
    public const string DID_YOU_KNOW = "did_you_know";

    // Loading and account
    public const string LOADING = "loading";
    public const string GUEST = "guest";
    public const string SOCIAL = "social";
    public const string SOCIAL_LOGIN = "social_login";
    public const string SYNC_DATA = "sync_data";
    public const string YES_NO_LOSE_DATA = "yes_no_lose_data";

    // Home settings, feedback and rating
    public const string SETTING_TITLE = "setting_title";
    /// <summary>
    /// Only the word for the setting itself. The names in a list of languages come from
    /// Language.LangaugeText in LocalizationConfig, where each language gives its own name, so they
    /// do not change with the current language and need no tags. A screen that stays open while the
    /// language changes has to ask for its texts again, because Localized returns a plain string;
    /// LanguageWatcher calls Refresh for that, on being enabled and on each change while enabled.
    /// </summary>
    public const string LANGUAGE = "language";
    public const string SOUNDS = "sounds";
    public const string SHARE = "share";
    public const string TELL_FRIENDS = "tell_friends";
    public const string FEEDBACK = "feedback";
    public const string CONTACT_US_TITLE = "contact_us_title";
    public const string CONTACT_US_DES = "contact_us_des";
    public const string RATE_TITLE = "rate_title";
    public const string RATE_DES = "rate_des";
    public const string STORE_NOT_SET_UP = "store_not_set_up";
    public const string SUPPORT_NOT_SET_UP = "support_not_set_up";
    public const string HOME_GAMES = "home_games";
    public const string HOME_MISSIONS = "home_missions";
    /// <summary>
    /// Where the text of a tag with an X holds "{0}", pass the value to Localized as an argument
    /// instead of joining strings, so that each language can put the number where its grammar wants
    /// it.
    /// </summary>
    public const string HOME_LEVEL_X = "home_level_x";
    public const string MORE_GAME = "more_game";
    public const string MORE_GAME_TITLE = "more_game_title";
    public const string DOWNLOAD = "download";

    // Game modes
    public const string GAME_MODE_UNSET = "game_mode_unset";
    public const string GAME_MODE_ANY_MODE = "game_mode_any_mode";
    /// <summary>
    /// The digit belongs to the key and is not an argument: each variant has a whole tag, so a
    /// translation can name it freely. Klondike has 1 and 3 but no 2.
    /// </summary>
    public const string GAME_MODE_KLONDIKE_1 = "game_mode_klondike_1";
    public const string GAME_MODE_KLONDIKE_3 = "game_mode_klondike_3";
    /// <summary>
    /// Spider has tags for 1, 2 and 4 suits and none for 3, so a key built from a running counter
    /// would ask for "game_mode_spider_3_suit", which is not declared here. Choose among the
    /// constants instead.
    /// </summary>
    public const string GAME_MODE_SPIDER_1_SUIT = "game_mode_spider_1_suit";
    public const string GAME_MODE_SPIDER_2_SUIT = "game_mode_spider_2_suit";
    public const string GAME_MODE_SPIDER_4_SUIT = "game_mode_spider_4_suit";
    public const string GAME_MODE_FREECELL = "game_mode_freecell";
    public const string GAME_MODE_PYRAMID = "game_mode_pyramid";
    public const string GAME_MODE_PYRAMID_RELAX = "game_mode_pyramid_relax";
    public const string GAME_MODE_TRIPEAKS = "game_mode_tripeaks";
    public const string GAME_MODE_AU_PATIENCE = "game_mode_au_patience";
    /// <summary>
    /// Ends in RELAXED where the Pyramid tag ends in RELAX, so the relaxed variant's key can't be
    /// formed by adding one common ending to the game's key.
    /// </summary>
    public const string GAME_MODE_GOLF_RELAXED = "game_mode_golf_relaxed";
    public const string GAME_MODE_RUSSIAN_SOLITAIRE = "game_mode_russian_solitaire";
    public const string GAME_MODE_CANFIELD = "game_mode_canfield";
    public const string GAME_MODE_FORTY_THIEVES = "game_mode_forty_thieves";
    public const string GAME_MODE_DOUBLE_KLONDIKE = "game_mode_double_klondike";
    public const string GAME_MODE_YUKON = "game_mode_yukon";
    public const string LOCKED_UNTIL_LEVEL_X = "locked_until_level_x";

    // At the table
    public const string GAME = "game";
    public const string NEW_GAME = "new_game";
    public const string RESTART = "restart";
    public const string RESTART_THIS_GAME = "restart_this_game";
    public const string RANDOM_SHUFFLE = "random_shuffle";
    public const string WINNING_DEAL = "winning_deal";
    /// <summary>
    /// RANDOM and WINNING are looked up apart from RANDOM_SHUFFLE and WINNING_DEAL. Rewording one
    /// leaves the other as it was, so check which constant a control uses before editing a
    /// translation.
    /// </summary>
    public const string RANDOM = "random";
    public const string WINNING = "winning";
    public const string CHALLENGE = "challenge";
    public const string DAILY = "daily";
    public const string SOLUTION = "solution";
    public const string PAUSE = "pause";
    /// <summary>
    /// Once LocalizationManager.IsQuiting is true, Localized returns "" for this and any other tag,
    /// without touching the manager's instance. Code that runs during shutdown must accept an empty
    /// text.
    /// </summary>
    public const string EXIT = "exit";
    public const string HELP = "help";
    public const string HELP_CONTROLS = "help_controls";
    public const string HELP_SCORING = "help_scoring";
    public const string HELP_TIPS = "help_tips";
    public const string HELP_DRAG = "help_drag";
    public const string HELP_HINT_UNDO = "help_hint_undo";
    public const string HELP_TIME_BONUS = "help_time_bonus";
    public const string HELP_DAILY_DEAL = "help_daily_deal";
    public const string HELP_DAILY_CUPS = "help_daily_cups";
    public const string HELP_DAILY_PAST = "help_daily_past";
    /// <summary>
    /// The FreeCell, Spider and Pyramid help tags are named by subject, not numbered, so the keys
    /// carry no reading order. A page that shows several of them has to set the order itself.
    /// </summary>
    public const string HELP_FREECELL_RUNS = "help_freecell_runs";
    public const string HELP_FREECELL_POINTS = "help_freecell_points";
    public const string HELP_FREECELL_CLOCK = "help_freecell_clock";
    public const string HELP_FREECELL_ACES = "help_freecell_aces";
    public const string HELP_FREECELL_CELLS = "help_freecell_cells";
    public const string HELP_FREECELL_HOME = "help_freecell_home";
    public const string HELP_SPIDER_BLOCKED = "help_spider_blocked";
    public const string HELP_SPIDER_MOVE = "help_spider_move";
    public const string HELP_SPIDER_CARDS = "help_spider_cards";
    public const string HELP_SPIDER_SUIT = "help_spider_suit";
    public const string HELP_SPIDER_EMPTY = "help_spider_empty";
    public const string HELP_SPIDER_STOCK = "help_spider_stock";
    public const string HELP_PYRAMID_TAP = "help_pyramid_tap";
    public const string HELP_PYRAMID_DRAW = "help_pyramid_draw";
    public const string HELP_PYRAMID_MATCH = "help_pyramid_match";
    public const string HELP_PYRAMID_ROWS = "help_pyramid_rows";
    public const string HELP_PYRAMID_CLEAR_ALL = "help_pyramid_clear_all";
    public const string REVIEW_THIS_GAME = "review_this_game";
    public const string REVIEW_REQUEST = "review_request";
    public const string HINT = "hint";
    public const string UNDO = "undo";
    public const string DRAW = "draw";
    public const string TURN_OVER = "turn_over";
    public const string AUTO_COMPLETE = "auto_complete";
    public const string SCORE = "score";
    public const string TIME = "time";
    public const string MOVES = "moves";
    public const string BEST = "best";
    public const string NOW = "now";
    /// <summary>
    /// SCORE, TIME and MOVES are the bare words; these three twins are for texts with a value in
    /// them. With "{0}" in the text, an int 12500 has no format string, so LanguageFormat.Format
    /// sends it to Count, which writes "12,500" in English and uses the language's own separator
    /// elsewhere.
    /// </summary>
    public const string SCORE_X = "score_x";
    /// <summary>
    /// A clock reading that is already a string passes through LanguageFormat.Format unchanged: it
    /// is neither a whole number, a decimal nor IFormattable, so the last case returns it as it is.
    /// "1:05" therefore stays "1:05" in each language.
    /// </summary>
    public const string TIME_X = "time_x";
    public const string MOVES_X = "moves_x";
    public const string NO_HINT_DETECTED = "no_hint_detected";
    public const string RUN_TOO_LONG_X = "run_too_long_x";
    public const string OUT_OF_MOVES = "out_of_moves";
    public const string CLEAR_ROW = "clear_row";
    public const string EXTRA_BONUS = "extra_bonus";

    // Magic wand
    public const string MAGIC = "magic";
    public const string MAGIC_TITLE = "magic_title";
    public const string MAGIC_DES = "magic_des";
    public const string NO_USEFUL_MAGIC = "no_useful_magic";

    // Results
    public const string YOU_WON = "you_won";
    public const string CONGRATULATION = "congratulation";
    public const string NEW_RECORD = "new_record";
    public const string YOU_EARN = "you_earn";
    public const string REWARDS_TIME = "rewards_time";
    public const string RESULT_FAST_THAN_X_PLAYERS = "result_fast_than_x_players";

    // In-game settings
    public const string HOW_TO_PLAY = "how_to_play";
    public const string LAYOUT = "layout";
    /// <summary>
    /// LAYOUT and LAYOUTS suit headings that carry no number. Two tags are not enough to agree with
    /// a count, since a language may need few and many forms as well; such a text should hold its
    /// forms in one entry, as LanguageFormat.Form reads them.
    /// </summary>
    public const string LAYOUTS = "layouts";
    public const string TRIPEAK_LAYOUT = "tripeak_layout";
    public const string PYRAMID_LAYOUT = "pyramid_layout";
    public const string TWIN_PEAK_LAYOUT = "twin_peak_layout";
    public const string FLOWER_LAYOUT = "flower_layout";
    public const string CLEAR_ALL_MODE = "clear_all_mode";
    public const string VIEW = "view";
    public const string VISUAL_STYLE = "visual_style";
    public const string VISUAL_STYLE_BACKGROUND = "visual_style_background";
    public const string VISUAL_STYLE_CARD_BACKS = "visual_style_card_backs";
    public const string VISUAL_STYLE_CARD_FACE = "visual_style_card_face";
    public const string VISUAL_STYLE_LEFT_HAND = "visual_style_left_hand";
    public const string VISUAL_STYLE_MOVES_TIME = "visual_style_moves_time";
    /// <summary>
    /// This tag, CARD_BACK and CARD_FACE are separate entries from the VISUAL_STYLE tags for the
    /// background, card backs and card face, so a change of wording meant for both sets has to be
    /// made twice.
    /// </summary>
    public const string GAME_BACKGROUND = "game_background";
    public const string CARD_BACK = "card_back";
    public const string CARD_FACE = "card_face";
    public const string VIEWING = "viewing";
    public const string VIEWING_SOUND = "viewing_sound";
    public const string VIEWING_EFFECTS = "viewing_effects";
    public const string VIEWING_AUTO_COMPLETE = "viewing_auto_complete";
    public const string VIEWING_AUTO_HINT = "viewing_auto_hint";
    public const string VIEWING_TAP_TO_MOVE = "viewing_tap_to_move";
    public const string VIEWING_ORIENTATION = "viewing_orientation";
    public const string ORIENTATION_AUTO = "orientation_auto";
    public const string ORIENTATION_PORTRAIT = "orientation_portrait";
    public const string ORIENTATION_LANDSCAPE = "orientation_landscape";
    public const string VIEWING_WIN_DANCE = "viewing_win_dance";
    public const string SCORING_TITLE = "scoring_title";
    public const string SCORING_VEGAS = "scoring_vegas";
    public const string SCORING_CUMULATIVE = "scoring_cumulative";
    /// <summary>
    /// Name and value share the spelling HIGHTLIGHT. Renaming the constant is checked by the
    /// compiler, but the value is what the lookup uses: change it only together with the entries
    /// stored under it, or the text is no longer found.
    /// </summary>
    public const string VIEWING_HIGHTLIGHT_CARDS = "viewing_hightlight_cards";
    public const string CAN_NOT_BE_CHANGED = "can_not_be_changed";
    public const string YOU_CAN_NOT_CHANGE_GAME_MODE = "you_can_not_change_game_mode";

    // Statistics
    public const string STATS = "stats";
    /// <summary>
    /// STANDARD, VEGAS and CUMULATIVE each come with ONE and THREE, which makes six whole tags. A
    /// further kind of scoring needs two more, as nothing combines the parts.
    /// </summary>
    public const string STANDARD_ONE = "standard_one";
    public const string STANDARD_THREE = "standard_three";
    public const string VEGAS_ONE = "vegas_one";
    public const string VEGAS_THREE = "vegas_three";
    public const string CUMULATIVE_ONE = "cumulative_one";
    public const string CUMULATIVE_THREE = "cumulative_three";
    public const string STANDARD_MODE = "standard_mode";
    public const string EASY_MODE = "easy_mode";
    public const string HARD_MODE = "hard_mode";
    public const string EXPERT_MODE = "expert_mode";
    public const string ONE_SUIT = "one_suit";
    public const string TWO_SUIT = "two_suit";
    public const string FOUR_SUIT = "four_suit";
    /// <summary>
    /// Three and four cells share this tag, while two cells and one cell have their own. Cell
    /// counts from 1 to 4 thus map to three tags, and not one to one.
    /// </summary>
    public const string THREE_OR_FOUR_CELLS = "three_or_four_cells";
    public const string TWO_CELLS = "two_cells";
    public const string ONE_CELL = "one_cell";
    public const string TOP_SCORE = "top_score";
    public const string HIGH_SCORE = "high_score";
    public const string GAMES_PLAYED = "games_played";
    public const string GAMES_WON = "games_won";
    public const string GAMES_LOSE = "games_lose";
    /// <summary>
    /// The label only. The figure beside it can come from Figures.Percent, which takes 100 for the
    /// whole: 3 wins in 4 games must be passed as 75, giving "75%" in English. Passed as 0.75, it
    /// would be rounded at the default of no decimals to "1%".
    /// </summary>
    public const string WIN_RATE = "win_rate";
    /// <summary>
    /// A time that has not been set needs no tag of its own: Figures.NoRecord holds a dash that is
    /// the same in every language.
    /// </summary>
    public const string BEST_TIME = "best_time";
    public const string AVE_TIME_GAME = "ave_time_game";
    public const string CURRENT_WINNING = "current_winning";
    public const string CURRENT_LOSING = "current_losing";
    public const string MAX_WINNING_STREAK = "max_winning_streak";
    public const string TOTAL_ROWS_CLEARED = "total_rows_cleared";
    /// <summary>
    /// An average is seldom whole. A double put into a plain "{0}" keeps all the digits it has, so
    /// 10 rows over 3 games would show a long tail of threes; Figures.Decimal fixes the count, and
    /// 2.5 with two decimals reads "2.50" in English.
    /// </summary>
    public const string AVE_ROWS_GAME = "ave_rows_game";
    public const string RESET = "reset";
    public const string RESET_SCORES = "reset_scores";
    public const string RESET_STATS = "reset_stats";
    public const string RESET_ALL_STATS = "reset_all_stats";
    public const string DELETE_ALL_STATS = "delete_all_stats";

    // Daily challenge
    public const string DAILY_CHALLENGE = "daily_challenge";
    public const string CROWNS = "crowns";
    public const string TROPHIES = "trophies";
    public const string CHOOSE_A_DAY = "choose_a_day";
    public const string CUPS = "cups";
    public const string CHALLENGE_TODAY = "challenge_today";
    public const string CHALLENGE_PAST = "challenge_past";
    public const string COLLECTION = "collection";
    public const string RETURN_TO_CALENDAR = "return_to_calendar";
    public const string ALL_SIX_MONTHS = "all_six_months";
    /// <summary>
    /// A counted word can be chosen inside the text, as in "{0:one=cup|other=cups}".
    /// LanguageFormat.Form takes the form whose name matches the number's plural category. If the
    /// category is Few and the text lists only one and other, "other" is used; with no "other"
    /// either, the word comes out empty.
    /// </summary>
    public const string CUPS_X = "cups_x";
    public const string CUPS_TO_NEXT_MEDAL_X = "cups_to_next_medal_x";
    public const string HIGHEST_MEDAL = "highest_medal";
    public const string ENTER_NICKNAME = "enter_nickname";
    public const string ENTER_HERE = "enter_here";
    public const string NICKNAME_RULE = "nickname_rule";
    /// <summary>
    /// The week is listed from Monday, but .NET's DayOfWeek counts Sunday as 0. An index into tags
    /// kept in this order is (day + 6) % 7: Monday, 1, gives 0 and Sunday, 0, gives 6.
    /// </summary>
    public const string MONDAY_SHORT = "monday_short";
    public const string TUESDAY_SHORT = "tuesday_short";
    public const string WEDNESDAY_SHORT = "wednesday_short";
    public const string THURSDAY_SHORT = "thursday_short";
    public const string FRIDAY_SHORT = "friday_short";
    public const string SATURDAY_SHORT = "saturday_short";
    public const string SUNDAY_SHORT = "sunday_short";
    /// <summary>
    /// LocailzationHelper.GetMonth finds the month tags by position, with January at 0.
    /// DateTime.Month starts at 1, so subtract 1 before the call; otherwise January reads as
    /// February, and December, as 12, runs past the end of the array and throws.
    /// </summary>
    public const string JANUARY = "january";
    public const string FEBRUARY = "february";
    public const string MARCH = "march";
    public const string APRIL = "april";
    public const string MAY = "may";
    public const string JUNE = "june";
    public const string JULY = "july";
    public const string AUGUST = "august";
    public const string SEPTEMBER = "september";
    public const string OCTOBER = "october";
    public const string NOVEMBER = "november";
    /// <summary>
    /// The month standing alone, as in a calendar heading. Beside a day number use GetMonthInDate,
    /// which reads a second set of tags, because some languages inflect the name: Russian has
    /// "декабрь" alone but "28 декабря" in a date.
    /// </summary>
    public const string DECEMBER = "december";

    // How to play
    public const string HOW_TO_PLAY_TITLE = "how_to_play_title";
    public const string GOAL_BUILD_UP_STACKS = "goal_build_up_stacks";
    public const string FREECELL_HOW_TO_WIN = "freecell_how_to_win";
    public const string FREECELL_MOVE_CARD = "freecell_move_card";
    public const string FREECELL_STORE_CARDS = "freecell_store_cards";
    public const string WELCOME_TO_PYRAMID = "welcome_to_pyramid";
    public const string MATCH_CARDS_TO_13 = "match_cards_to_13";
    public const string FACE_CARD_RANKS = "face_card_ranks";
    public const string CLEAR_THE_BOARD = "clear_the_board";
    public const string RULES_KLONDIKE_COLUMNS = "rules_klondike_columns";
    public const string RULES_KLONDIKE_STOCK = "rules_klondike_stock";
    public const string RULES_RUSSIAN_COLUMNS = "rules_russian_columns";
    public const string RULES_RUSSIAN_EMPTY = "rules_russian_empty";
    public const string RULES_AUSTRALIAN_STOCK = "rules_australian_stock";
    public const string RULES_SPIDER_GOAL = "rules_spider_goal";
    public const string RULES_SPIDER_COLUMNS = "rules_spider_columns";
    public const string RULES_SPIDER_STOCK = "rules_spider_stock";
    public const string RULES_PYRAMID_STOCK = "rules_pyramid_stock";
    /// <summary>
    /// This tag and RULES_WASTE_STOCK name no game, unlike the other RULES tags. Look at where they
    /// are used before wording them for one game.
    /// </summary>
    public const string RULES_WASTE_MATCH = "rules_waste_match";
    public const string RULES_WASTE_STOCK = "rules_waste_stock";
    public const string RULES_TRIPEAKS_GOAL = "rules_tripeaks_goal";
    public const string RULES_GOLF_GOAL = "rules_golf_goal";

    // Tutorial
    public const string TUTORIAL = "tutorial";
    public const string GUIDE_ASK = "guide_ask";
    public const string GUIDE_DETAILED = "guide_detailed";
    public const string GUIDE_TRY = "guide_try";
    public const string NO_NEED = "no_need";
    /// <summary>
    /// The value is spelled just like the name, TURORIAL included, and stored texts must be keyed
    /// by that exact spelling.
    /// </summary>
    public const string SKIP_TURORIAL = "skip_turorial";
    /// <summary>
    /// The steps run from 0 to 17 without a gap, eighteen in all, so a step counted from 1 must be
    /// lowered by one. The number has no leading zero: the sixth step is "guide_detail_step_5", not
    /// "guide_detail_step_05".
    /// </summary>
    public const string GUIDE_DETAIL_STEP_0 = "guide_detail_step_0";
    public const string GUIDE_DETAIL_STEP_1 = "guide_detail_step_1";
    public const string GUIDE_DETAIL_STEP_2 = "guide_detail_step_2";
    public const string GUIDE_DETAIL_STEP_3 = "guide_detail_step_3";
    public const string GUIDE_DETAIL_STEP_4 = "guide_detail_step_4";
    public const string GUIDE_DETAIL_STEP_5 = "guide_detail_step_5";
    public const string GUIDE_DETAIL_STEP_6 = "guide_detail_step_6";
    public const string GUIDE_DETAIL_STEP_7 = "guide_detail_step_7";
    public const string GUIDE_DETAIL_STEP_8 = "guide_detail_step_8";
    public const string GUIDE_DETAIL_STEP_9 = "guide_detail_step_9";
    /// <summary>
    /// In a list sorted as plain text, steps 10 to 17 fall between 1 and 2. Order the steps by
    /// number, not by key.
    /// </summary>
    public const string GUIDE_DETAIL_STEP_10 = "guide_detail_step_10";
    public const string GUIDE_DETAIL_STEP_11 = "guide_detail_step_11";
    public const string GUIDE_DETAIL_STEP_12 = "guide_detail_step_12";
    public const string GUIDE_DETAIL_STEP_13 = "guide_detail_step_13";
    public const string GUIDE_DETAIL_STEP_14 = "guide_detail_step_14";
    public const string GUIDE_DETAIL_STEP_15 = "guide_detail_step_15";
    public const string GUIDE_DETAIL_STEP_16 = "guide_detail_step_16";
    /// <summary>
    /// The last step. Code that walks the steps by number must stop here, and a longer guide needs
    /// its next constant as well as a higher bound.
    /// </summary>
    public const string GUIDE_DETAIL_STEP_17 = "guide_detail_step_17";

    // Rewards
    public const string COIN = "coin";
    /// <summary>
    /// The noun alone, with no number to agree with. An amount needs a text that holds both, such
    /// as "{0} {0:one=gem|other=gems}", which writes "1 gem" and "1,000 gems" in English.
    /// </summary>
    public const string GEM = "gem";
    public const string CASH = "cash";
    public const string CLAIM = "claim";
    public const string DOUBLE_CLAIM = "double_claim";
    public const string GET_ALL = "get_all";
    public const string TRIPLE_REWARDS = "triple_rewards";
    public const string REWARD_TITLE = "reward_title";
    public const string REWARD_NOTICE = "reward_notice";
    public const string REWARD_DOUBLE_TITLE = "reward_double_title";
    public const string REWARD_DOUBLE_DES = "reward_double_des";
    public const string CASH_NOTICE_TITLE = "cash_notice_title";
    public const string GEM_NOTICE_TITLE = "gem_notice_title";
    public const string FLY_CHEST_TITLE = "fly_chest_title";
    public const string FLY_CHEST_HOLDS = "fly_chest_holds";
    public const string BONUS_IS_COMING_SOON = "bonus_is_coming_soon";
    public const string PLAY_GAMES_FOR_MORE = "play_games_for_more";
    public const string VIDEO_IS_NOT_READY = "video_is_not_ready";

    // Check-in and free gift
    public const string DAILY_REWARD_TITLE = "daily_reward_title";
    public const string DAILY_REWARD_DES = "daily_reward_des";
    public const string DAILY_REWARD_DOUBLE_DES = "daily_reward_double_des";
    /// <summary>
    /// The number is written as it is passed, so a day kept as an index from 0 needs 1 added first,
    /// or the first day reads as 0.
    /// </summary>
    public const string DAY_X = "day_x";
    public const string FREE_GIFT_TITLE = "free_gift_title";
    public const string FREE_GIFT_WATCH = "free_gift_watch";
    public const string FREE_GIFT_CHOOSE_GIFT = "free_gift_choose_gift";
    public const string NEW_PLAYER_REWARD_TITLE = "new_player_reward_title";
    public const string NEW_PLAYER_REWARD_DES = "new_player_reward_des";

    // Daily missions
    public const string DAILY_MISSION_PASS_ANY_MODE_LEVEL = "daily_mission_pass_any_mode_level";
    public const string DAILY_MISSION_PASS_LEVEL = "daily_mission_pass_level";
    /// <summary>
    /// Where a mission's text takes several values, they fill "{0}", "{1}" and so on by their
    /// position in the call. A translation may place them in another order in the sentence, but a
    /// caller that swaps its arguments changes the meaning in every language.
    /// </summary>
    public const string DAILY_MISSION_LESS_THAN = "daily_mission_less_than";
    public const string DAILY_MISSION_LESS_THAN_STEP = "daily_mission_less_than_step";
    public const string DAILY_MISSION_COMPLETE_THE_LEVEL = "daily_mission_complete_the_level";
    public const string DAILY_MISSION_TITLE = "daily_mission_title";
    public const string DAILY_MISSION_CLAIMED_TODAY = "daily_mission_claimed_today";
    public const string DAILY_MISSION_TODAY = "daily_mission_today";
    public const string DAILY_MISSION_QUICK_TITLE = "daily_mission_quick_title";
    public const string HAVE_NOT_MISSION_COMPLETED = "have_not_mission_completed";
    public const string ALL_DONE = "all_done";

    // Cash-out page
    public const string REDEEM = "redeem";
    public const string WITH_DRAWAL = "with_drawal";
    public const string GIFT_CARD = "gift_card";
    /// <summary>
    /// A decimal put into "{0}" keeps the decimals it carries, because LanguageFormat.Format passes
    /// amount.Scale on to Decimal: 5.00m reads "5.00" in English but 5m reads "5". Bring amounts to
    /// one scale before passing them if they should look alike.
    /// </summary>
    public const string PLAY_CASH_X = "play_cash_x";
    public const string PRIZE_CARD_X = "prize_card_x";
    public const string OUT_OF_STOCK = "out_of_stock";
    public const string PAYPAL = "paypal";
    public const string CASH_OUT_TO_PAYPAL = "cash_out_to_paypal";
    public const string REDEEM_WITH_DIAMONDS = "redeem_with_diamonds";
    public const string BOTTOM_NOTICE = "bottom_notice";
    public const string CARD_OUT_OF_STOCK = "card_out_of_stock";
    public const string PLAY_MORE_GAMES_TO_WIN_MORE_CASH = "play_more_games_to_win_more_cash";
    public const string PLAY_MORE_GAMES_TO_WIN_MORE_GEMS = "play_more_games_to_win_more_gems";

    // Lucky wheel
    public const string LUCKY_WHEEL_TITLE = "lucky_wheel_title";
    public const string LUCKY_WHEEL_SHORT = "lucky_wheel_short";
    public const string LUCKY = "lucky";
    public const string LOTTERY = "lottery";
    public const string LUCKY_WHEEL_TICKETS = "lucky_wheel_tickets";
    public const string LUCKY_WHEEL_HIGHEST_REWARD_DES = "lucky_wheel_highest_reward_des";
    public const string LUCKY_WHEEL_GUIDE_INFO = "lucky_wheel_guide_info";
    public const string GOOD_LUCKY = "good_lucky";

    // Scratch cards
    public const string LUCKY_SCRATCH_TITLE = "lucky_scratch_title";
    public const string LUCKY_SCRATCH_DES = "lucky_scratch_des";
    public const string LUCKY_SCRATCH_PAYTABLE_TITLE = "lucky_scratch_paytable_title";
    public const string LUCKY_SCRATCH_PAYTABLE_COMBINATION = "lucky_scratch_paytable_combination";
    public const string LUCKY_SCRATCH_PAYTABLE_PRIZE = "lucky_scratch_paytable_prize";
    public const string LUCKY_SCRATCH_PAYTABLE_RATIO = "lucky_scratch_paytable_ratio";
    public const string LUCKY_SCRATCH_NO_PRIZE = "lucky_scratch_no_prize";
    public const string SCRATCH_ANOTHER_ONE = "scratch_another_one";
    public const string SCRATCH_CLAIM_WITH_EXTRA = "scratch_claim_with_extra";

    // Tracking consent
    public const string TARVELLO_ATT_TITLE = "tarvello_att_title";
    public const string ATT_CONTENT_1_TITLE = "att_content_1_title";
    public const string ATT_CONTENT_1 = "att_content_1";
    /// <summary>
    /// Block 1 has a title tag besides its body, while block 2 has only this body, so a title key
    /// can't be derived from the block's number.
    /// </summary>
    public const string ATT_CONTENT_2 = "att_content_2";

    // House ads and sharing
    public const string AD_LOADING_NOTE = "ad_loading_note";
    public const string AD_MARK = "ad_mark";
    public const string AD_TIP = "ad_tip";
    public const string AD_CONTINUE = "ad_continue";
    /// <summary>
    /// Localized returns a finished string that does not follow its argument, so a countdown has to
    /// ask for this text again whenever the number changes.
    /// </summary>
    public const string AD_REWARD_IN_X = "ad_reward_in_x";
    public const string AD_COLLECT = "ad_collect";
    public const string SHARE_NOTE = "share_note";
    public const string SHARE_COPY = "share_copy";
    public const string SHARE_COPIED = "share_copied";
    /// <summary>
    /// From here to the end the tags come in pairs, fourteen of them: a tip, and the same key with
    /// "_text" added. Add or remove both halves together, since the compiler won't notice half a
    /// pair.
    /// </summary>
    public const string TIP_DIG = "tip_dig";
    public const string TIP_DIG_TEXT = "tip_dig_text";
    public const string TIP_KING = "tip_king";
    public const string TIP_KING_TEXT = "tip_king_text";
    public const string TIP_EVEN = "tip_even";
    public const string TIP_EVEN_TEXT = "tip_even_text";
    public const string TIP_SUIT = "tip_suit";
    public const string TIP_SUIT_TEXT = "tip_suit_text";
    public const string TIP_TIDY = "tip_tidy";
    public const string TIP_TIDY_TEXT = "tip_tidy_text";
    public const string TIP_CELLS = "tip_cells";
    public const string TIP_CELLS_TEXT = "tip_cells_text";
    public const string TIP_ACES = "tip_aces";
    public const string TIP_ACES_TEXT = "tip_aces_text";
    public const string TIP_THIRTEEN = "tip_thirteen";
    public const string TIP_THIRTEEN_TEXT = "tip_thirteen_text";
    public const string TIP_PAIRS = "tip_pairs";
    public const string TIP_PAIRS_TEXT = "tip_pairs_text";
    public const string TIP_CHAIN = "tip_chain";
    public const string TIP_CHAIN_TEXT = "tip_chain_text";
    public const string TIP_PEAKS = "tip_peaks";
    public const string TIP_PEAKS_TEXT = "tip_peaks_text";
    public const string TIP_COLUMNS = "tip_columns";
    public const string TIP_COLUMNS_TEXT = "tip_columns_text";
    public const string TIP_GROUP = "tip_group";
    public const string TIP_GROUP_TEXT = "tip_group_text";
    public const string TIP_BURY = "tip_bury";
    /// <summary>
    /// Declaring a constant gives it no wording. A new tag also needs an entry under the same value
    /// in the languages' texts, and the compiler can't tell when one is absent.
    /// </summary>
    public const string TIP_BURY_TEXT = "tip_bury_text";
}
